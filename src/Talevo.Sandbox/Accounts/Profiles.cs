/*
 * Keeps what readers say about themselves and sends it to them at sign-in and after a change.
 * Reads go through Of, which fills in defaults for a reader without a row, and writes go through
 * Save, which replaces the whole row. No row is made until the first save, and HasName relies on
 * that to tell who has saved a profile.
 */
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Reading;

namespace Talevo.Sandbox.Accounts;

/// <summary>Each reader's name, introduction and picture.</summary>
public sealed class Profiles : Topic
{
    public const string DefaultName = "นักอ่าน";

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS profiles (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                name TEXT NOT NULL,
                introduction TEXT NOT NULL,
                avatar INTEGER NOT NULL)
            """;

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(Summary(e.ReaderId)));
        On<UserProfile>(Edit);
    }

    /// <summary>
    /// Tests for a row, not for a chosen name: a save with a blank name stores DefaultName and
    /// makes this true as well.
    /// </summary>
    public bool HasName(uint readerId) => Db.Any($"SELECT 1 FROM profiles WHERE reader_id = {readerId}");

    public string NameOf(uint readerId) => Of(readerId).display_name;

    public void Rename(uint readerId, string name)
    {
        // Save writes every column, so the current introduction and avatar are read first;
        // otherwise a new name would wipe them.
        var profile = Of(readerId);
        profile.display_name = name;
        Save(readerId, profile);
        Send(readerId, Summary(readerId));
    }

    void Edit(Session session, UserProfile request)
    {
        var (readerId, lobby) = (session.ReaderId, Use<Lobby>());
        Save(readerId, request.data);
        // The reply is read back from the table instead of echoing the request, so the client sees
        // the name as trimmed or kept by Save.
        session.Send(
            Responses.UpdateProfileDataV3(
                Of(readerId),
                lobby.ReadingShelf(readerId),
                lobby.FavouriteShelf(readerId),
                lobby.CompletedShelf(readerId)
            )
        );
    }

    void Save(uint readerId, ProfileData profile)
    {
        // " abc " is stored as "abc". A blank name keeps the present one, or stores DefaultName if
        // the reader has no row yet.
        var name = string.IsNullOrWhiteSpace(profile.display_name) ? NameOf(readerId) : profile.display_name.Trim();
        Db.Execute($"REPLACE INTO profiles VALUES ({readerId}, {name}, {profile.introduce}, {profile.avatar_index})");
    }

    ProfileData Of(uint readerId)
    {
        // The columns are NOT NULL, so a null name or introduction here means that the reader has
        // no row; the avatar is then 0.
        var (name, introduction, avatar) = Db.Find<(string?, string?, uint)>(
            $"SELECT name, introduction, avatar FROM profiles WHERE reader_id = {readerId}"
        );
        return new()
        {
            display_name = name ?? DefaultName,
            introduce = introduction ?? "",
            avatar_index = avatar,
        };
    }

    PacketWriter Summary(uint readerId) =>
        Responses.UserProfile(
            Of(readerId),
            (uint)Use<Bookmarks>().Completed(readerId).Count,
            (uint)Use<Favourites>().Of(readerId).Count
        );
}
