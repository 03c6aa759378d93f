/*
 * Keeps the limit on free diamonds in two columns of the wallet row, a count of extensions and
 * their end. Extend writes them on the app's request or after a watched ad, and CapacityOf reads
 * them back for the limit, the room left and the message.
 */
namespace Talevo.Sandbox.Economy;

// The capacity for free diamonds, which the reader can extend for a few days.
partial class Wallets
{
    const uint BaseCapacity = 300;
    const uint CapacityPerExtension = 50;
    const uint MaxExtensions = 2;
    /// <summary>
    /// Runs from the latest extension and covers the earlier one too, since both share one end.
    /// </summary>
    static readonly TimeSpan ExtensionLife = TimeSpan.FromDays(3);

    /// <summary>How many more free diamonds the reader may be given.</summary>
    public uint RoomForFreeDiamonds(uint readerId) =>
        (uint)Math.Max((long)CapacityOf(readerId).Limit - Amount(readerId, Currency.FreeDiamond), 0);

    void RegisterCapacity()
    {
        On<UpdateDiamondFreeExtendTimer>((session, _) => session.Send(FreeDiamonds(session.ReaderId)));
        On<ExtendDiamondFreeCapacity>((session, _) => Extend(session.ReaderId));
        When<AdWatched>(ad =>
        {
            if (ad.Action == "extend_diamond_free_cap")
                Extend(ad.ReaderId);
        });
    }

    void Extend(uint readerId)
    {
        // Lapsed extensions read as 0, so the count restarts at 1.
        var extensions = CapacityOf(readerId).Extensions + 1;
        if (extensions <= MaxExtensions)
        {
            Db.Execute(
                $"""
                UPDATE wallets SET extensions = {extensions}, extended_until = {Now + ExtensionLife}
                WHERE reader_id = {readerId}
                """
            );
        }
        // Sent even at the maximum, when nothing was stored.
        Send(readerId, FreeDiamonds(readerId));
    }

    /// <summary>
    /// Expiry is decided here by the query alone; the old values stay in the row until the next
    /// extension overwrites them.
    /// </summary>
    Capacity CapacityOf(uint readerId) =>
        Db.Find<Capacity>(
            $"SELECT extensions, extended_until FROM wallets WHERE reader_id = {readerId} AND extended_until > {Now}"
        ) ?? new(0, null);

    sealed record Capacity(uint Extensions, DateTimeOffset? Until)
    {
        /// <summary>
        /// From 300 with no extension to 300 + 2 * 50 = 400 with both.
        /// </summary>
        public uint Limit => BaseCapacity + Extensions * CapacityPerExtension;
    }
}
