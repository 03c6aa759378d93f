namespace Talevo.Engine.Storage;

/// <summary>
/// Files that are replaced whole, so that a kill in mid-write leaves the earlier content. They are the owner's only.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        OwnerOnly.MakeFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = OwnerOnly.Options(FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Reads and decodes a file. A missing one gives null; so does a damaged one, which is set aside.</summary>
    public static T? Read<T>(string path, Func<byte[], T?> decode)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        var content = File.ReadAllBytes(path);
        try
        {
            return decode(content);
        }
        catch (Exception e)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"[Storage] {Path.GetFileName(path)} is damaged and was set aside: {e.Message}");
            return null;
        }
    }
}
