using System.Runtime.CompilerServices;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Engine.UI.Drawing;

/// <summary>What the text of an SVG file says. It is immutable, so runs and threads share it for as long as the text lives.</summary>
internal sealed class SvgFile
{
    private static readonly ConditionalWeakTable<string, SvgFile> Known = [];

    private readonly Lazy<SKPicture?> drawing;

    private SvgFile(string source)
    {
        drawing = new(() => Problem is null ? Record(source) : null);
        try
        {
            var root = XElement.Parse(source);
            if (!Insets.TryParse(root.Attribute("viewBox")?.Value, out var box) || box is not (0, 0, > 0, > 0))
                throw new FormatException("a sprite needs a viewBox such as \"0 0 100 100\"");
            var (_, _, width, height) = box;
            Size = new Vector2(width, height);
            Slice = Insets.Parse(root.Attribute("data-slice")?.Value ?? "0");
            if (Slice.Total.X >= width || Slice.Total.Y >= height)
                throw new FormatException("its slices leave nothing to stretch");
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            Problem = error.Message;
        }
    }

    public Vector2 Size { get; }
    public Insets Slice { get; }
    public string? Problem { get; }
    public SKPicture? Picture => drawing.Value;

    public static SvgFile Of(string source) => Known.GetValue(source, static text => new SvgFile(text));

    // The parsed document and its scene weigh many times what they draw, so only a recording of the drawing is kept.
    private static SKPicture? Record(string source)
    {
        using var svg = SKSvg.CreateFromSvg(source);
        if (svg.Picture is not { } picture)
            return null;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }
}
