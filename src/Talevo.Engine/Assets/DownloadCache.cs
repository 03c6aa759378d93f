using System.Security.Cryptography;
using Talevo.Engine.Web;

namespace Talevo.Engine.Assets;

/// <summary>Downloaded files under the hash of their content, which is checked on arrival and on every reading.</summary>
sealed class DownloadCache(string folder)
{
    static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(60);

    public bool Holds(string hash) => File.Exists(Path.Combine(folder, hash));

    /// <summary>
    /// The content, from the cache or else from the URL; a download stops at the size that is given, which can only
    /// lower the ceiling of its kind.
    /// </summary>
    /// <exception cref="IOException">It could not be downloaded whole, or is said to be larger than the ceiling.</exception>
    public async Task<byte[]> Fetch(string hash, long size, long ceiling, string url)
    {
        if (size > ceiling)
            throw new IOException(
                $"The catalogue gives {size} bytes, more than the {ceiling} that such a file may have."
            );
        var path = Path.Combine(folder, hash);
        byte[]? cached = null;
        Try(() => cached = File.Exists(path) ? File.ReadAllBytes(path) : null);
        if (cached is not null && HashOf(cached) == hash)
            return cached;

        var reply = await Http.SendAsync(HttpCall.Get(url) with { Timeout = DownloadTimeout, MaxBodySize = size })
            .ConfigureAwait(false);
        if (!reply.IsSuccess)
            throw new IOException(reply.Error);
        if (reply.Body.LongLength != size)
            throw new IOException($"The download has {reply.Body.LongLength} bytes, not {size}.");
        if (HashOf(reply.Body) != hash)
            throw new IOException("The download does not match its hash.");
        // No atomic write is needed: a torn file fails the check above and is fetched again.
        Try(() => File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, hash), reply.Body));
        return reply.Body;
    }

    public void Clear() => Try(() => Directory.Delete(folder, recursive: true));

    static string HashOf(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content));

    static void Try(Action useDisk)
    {
        try
        {
            useDisk();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be used only costs another download.
        }
    }
}
