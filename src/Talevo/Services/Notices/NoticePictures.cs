/*
 * Fetches the pictures of a set side by side, one task for each name, and hands them over all
 * together or not at all. LoadImage tries the cache folder first and downloads only when that
 * yields no sprite. Cache files are named after the full address, so a set published under a new
 * base address gets files of its own.
 */
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Talevo.Engine.Web;

namespace Talevo.Services.Notices;

/// <summary>Downloads the pictures of a notice set, and keeps them in the cache folder for good.</summary>
static class NoticePictures
{
    /// <summary>Calls back with every picture by its name, or with null when one of them cannot be had.</summary>
    public static void Load(string baseUrl, IEnumerable<string> names, Action<Dictionary<string, Sprite>?> done)
    {
        var cache = Path.Combine(World.Current.Host.ProfileFolder, "cache", "notices");
        // The names must not repeat, as the sprites are later keyed by name and a duplicate key
        // throws.
        var loads = names.Select(name => Task.Run(() => LoadImage(cache, $"{baseUrl}/{name}", name))).ToArray();
        // With nothing to load, done runs before Load returns.
        if (loads.Length == 0)
            done([]);
        else
            Background.Await(
                Task.WhenAll(loads),
                sprites =>
                    done(sprites.Contains(null) ? null : sprites.OfType<Sprite>().ToDictionary(sprite => sprite.Name))
            );
    }

    static async Task<Sprite?> LoadImage(string cache, string url, string name)
    {
        var file = Path.Combine(cache, $"{BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(url)))}.png");
        Sprite? sprite = null;
        if (File.Exists(file))
            TryFile(() => sprite = Sprite.Decode(name, File.ReadAllBytes(file)));
        if (sprite is not null)
            return sprite;

        var reply = await Http.SendAsync(
                HttpCall.Get(url) with
                {
                    MaxBodySize = Platform.Settings.Limits.Downloads.WebPicture,
                }
            )
            .ConfigureAwait(false);
        // One picture that fails here makes Load report null for the whole set.
        if (!reply.IsSuccess || Sprite.Decode(name, reply.Body) is not { Pixels: { } pixels } downloaded)
        {
            Log.Warning($"Load image Error: {url} {reply.Error}");
            return null;
        }
        // The cache holds PNG whatever format was downloaded. A failed write is only logged, and
        // the picture is still returned.
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        TryFile(() => AtomicFile.Write(file, png.Span));
        return downloaded;
    }

    static void TryFile(Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
        }
    }
}
