namespace Talevo.Engine.Web;

/// <summary>
/// A body as its bytes arrive, holding about what the server has sent rather than what it promised: pieces that are
/// never copied while they grow, each no larger than what has come so far. Once half of an announced length has
/// come, the rest is read into an array of that length, which is then the body itself.
/// </summary>
sealed class ArrivingBody(long limit, long? announced)
{
    const int SmallestPiece = 16 << 10;
    const int LargestPiece = 1 << 20;

    readonly List<byte[]> pieces = [];
    int filled;
    byte[]? whole;

    /// <summary>The bytes that have arrived.</summary>
    public long Length { get; private set; }

    /// <summary>Where the next bytes go: room for at most one byte past the limit, which tells that it is too long.</summary>
    public Memory<byte> Room()
    {
        // Nothing past an announced length is delivered, so an empty room there reads as the end.
        if (Length >= announced)
            return Memory<byte>.Empty;
        if (whole is null && announced is { } size && size <= limit && Length * 2 >= size)
            Settle((int)size);
        if (whole is not null)
            return whole.AsMemory((int)Length);
        var left = limit + 1 - Length;
        if (pieces.Count == 0 || filled == pieces[^1].Length)
        {
            var piece = Math.Min(
                Math.Min(Math.Clamp(Length, SmallestPiece, LargestPiece), left),
                announced - Length ?? left
            );
            pieces.Add(GC.AllocateUninitializedArray<byte>((int)piece));
            filled = 0;
        }
        return pieces[^1].AsMemory(filled, (int)Math.Min(pieces[^1].Length - filled, left));
    }

    /// <exception cref="InvalidDataException">The body is now longer than the limit.</exception>
    public void Took(int count)
    {
        if (whole is null)
            filled += count;
        Length += count;
        if (Length > limit)
            throw TooLong(limit);
    }

    /// <summary>The whole body in one array; the pieces are let go.</summary>
    public byte[] Join()
    {
        if (whole is not null)
            return whole.Length == Length ? whole : whole[..(int)Length];
        if (pieces is [var first, ..] && first.Length == Length)
            return first;
        var body = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        var at = 0;
        foreach (var piece in pieces)
            at += Copy(piece, body, at);
        pieces.Clear();
        return body;
    }

    public static InvalidDataException TooLong(long limit) => new($"The body is longer than {limit} bytes.");

    void Settle(int size)
    {
        whole = GC.AllocateUninitializedArray<byte>(size);
        var at = 0;
        foreach (var piece in pieces)
            at += Copy(piece, whole, at);
        pieces.Clear();
        filled = 0;
    }

    // Copies what fits: the last piece may not be full.
    int Copy(byte[] piece, byte[] into, int at)
    {
        var count = (int)Math.Min(piece.Length, Length - at);
        piece.AsSpan(0, count).CopyTo(into.AsSpan(at));
        return count;
    }
}
