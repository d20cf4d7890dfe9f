using SkiaSharp;

namespace Orvane.Desktop.Windowing;

/// <summary>Picture files.</summary>
public static class Pictures
{
    /// <summary>Makes the file's folder if need be.</summary>
    public static void SavePng(this SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.Span);
    }
}
