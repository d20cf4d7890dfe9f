using System.Runtime.InteropServices;
using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.UI.Drawing;
using SkiaSharp;

namespace Orvane.Engine.UI;

/// <summary>A picture for the interface: an SVG file, which is rasterised for the size it is shown in, or pixels made at run time.</summary>
[AssetFolder(Folder, Extension)]
public sealed class Sprite : SourceAsset, IValidated
{
    internal const string Folder = "sprites";
    internal const string Extension = ".svg";

    private string? name;

    public string Name => name ??= AssetName;

    /// <summary>Shows the sprite in rich text.</summary>
    public string Tag => field ??= $"<sprite name={Name}>";

    /// <summary>Its native size in units.</summary>
    public Vector2 Size => Texture is null ? Svg.Size : new Vector2(Texture.Width, Texture.Height);

    /// <summary>The borders that do not stretch, from the file's "data-slice" attribute.</summary>
    public Insets Slice => Texture is null ? Svg.Slice : default;

    public bool IsSliced => Slice != default;

    internal UiTexture? Texture { get; private init; }

    private SvgFile Svg => field ??= SvgFile.Of(Source);

    /// <summary>The sprite with this name, in any case, if the content has one.</summary>
    public static Sprite? Find(ReadOnlySpan<char> name)
    {
        var known = PerRun<Names>.Value.GetAlternateLookup<ReadOnlySpan<char>>();
        return known.TryGetValue(name, out var sprite)
            ? sprite
            : known[name] = Runtime.Current.Find<ContentLibrary>()?.Find<Sprite>(name.ToString());
    }

    /// <summary>Makes a sprite of so many pixels by drawing, with y down.</summary>
    public static Sprite FromDrawing(string name, int width, int height, Action<SKCanvas> draw)
    {
        var texture = new UiTexture(width, height);
        using var canvas = new SKCanvas(texture.Bitmap);
        draw(canvas);
        return new Sprite { name = name, Texture = texture };
    }

    /// <summary>Makes a sprite from packed colours, top row first.</summary>
    public static Sprite FromPixels(string name, int width, int height, ReadOnlySpan<uint> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels));
        return FromDrawing(name, width, height, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default));
    }

    /// <summary>Parses every sprite of a folder, so that no screen has to when it first opens. Meant for a worker thread.</summary>
    public static void PrepareAll(ContentFolder folder)
    {
        foreach (var address in folder.AddressesUnder(Folder, Extension))
            _ = SvgFile.Of(folder.ReadText(address + Extension)).Picture;
    }

    public IEnumerable<Flaw> Validate() => Svg.Problem is { } problem ? [problem] : [];

    /// <summary>Draws it at this size, and leaves the canvas scaled.</summary>
    public void Draw(SKCanvas canvas, Vector2 pixels)
    {
        if (Texture is not null)
        {
            using var image = SKImage.FromBitmap(Texture.Bitmap);
            canvas.Scale(pixels.X / Texture.Width, pixels.Y / Texture.Height);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            return;
        }

        if (Svg.Picture is not { CullRect: { Width: > 0, Height: > 0 } extent } picture)
            return;
        canvas.Scale(pixels.X / extent.Width, pixels.Y / extent.Height);
        canvas.DrawPicture(picture);
    }

    private sealed class Names() : Dictionary<string, Sprite?>(StringComparer.OrdinalIgnoreCase);
}
