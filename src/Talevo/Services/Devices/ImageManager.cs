using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Talevo.Services.Devices;

/// <summary>Makes sprites of pictures that were drawn or loaded at run time.</summary>
public static class ImageManager
{
    [return: NotNullIfNotNull(nameof(texture))]
    public static Sprite? GetSprite(SKImage? texture) => texture is null ? null : new("", texture);
}
