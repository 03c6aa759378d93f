using Talevo.Engine.Data;
using static Talevo.Content.Stories.AssetsConfig;

namespace Talevo.Tools.Preview.Files;

/// <summary>One collection of a story's gallery file, as the preview lists it.</summary>
/// <param name="Size">Counts every entry, also those that name no picture.</param>
/// <param name="Items">None when the collection has no list.</param>
public sealed record GalleryCollection(string Title, string Image, int Size, ImageWithThumb[]? Items)
{
    /// <summary>A value that cannot be read is logged, and its default is taken.</summary>
    public static GalleryCollection Read(YamlMap entry)
    {
        var (title, image) = (Value("title", entry.RequiredText), Value("image", entry.RequiredText));
        var collect = Value("collect", entry.RequiredList);
        return new(
            title ?? "",
            image ?? "",
            collect?.Count ?? 0,
            collect?.Maps.Select(Picture).OfType<ImageWithThumb>().ToArray()
        );

        T? Value<T>(string key, Func<string, T> read)
            where T : class
        {
            try
            {
                return entry.Has(key) ? read(key) : null;
            }
            catch (FormatException e)
            {
                Log.Error($"[Gallery] ข้อมูล {key} ไม่ถูกต้อง\n{e.Message} ({DataFolder.Config("gallery")})");
                return null;
            }
        }
    }

    static ImageWithThumb? Picture(YamlMap item) =>
        item.Text("image") is { } image ? new(ImageWithThumb.ImageType.IMAGE, image + "_thumb", image)
        : item.Text("cg") is { } cg ? new(ImageWithThumb.ImageType.BACKGROUND, cg + "_thumb", cg)
        : item.Text("mini_cg") is { } inset ? new(ImageWithThumb.ImageType.MINICG, inset, inset)
        : null;
}
