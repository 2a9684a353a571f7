using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace EscapeHall.Tools.ContentBuilder;

/// <summary>Renders an SVG picture to PNG bytes at the size the SVG gives.</summary>
internal static class SvgRenderer
{
    /// <summary>Part of the render cache's key: a new renderer or new settings render every picture again.</summary>
    public const string Version = "svg.skia-5.2.3;scale-1;v1";

    /// <summary>The PNG, or null with the reason when the SVG cannot be used.</summary>
    public static byte[]? Render(byte[] svg, out string? problem)
    {
        problem = CheckXml(svg);
        if (problem is not null)
        {
            return null;
        }
        try
        {
            using var document = new SKSvg();
            using var input = new MemoryStream(svg, writable: false);
            if (document.Load(input) is not { } picture)
            {
                problem = "is not an SVG picture that can be drawn";
                return null;
            }
            var bounds = picture.CullRect;
            var width = (int)Math.Ceiling(bounds.Width);
            var height = (int)Math.Ceiling(bounds.Height);
            if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            {
                problem = $"has no usable size ({bounds.Width} x {bounds.Height})";
                return null;
            }
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }
            using var image = SKImage.FromBitmap(bitmap);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = $"could not be rendered: {e.Message}";
            return null;
        }
    }

    /// <summary>The SVG must be well-formed XML with an svg root, and hold no text: text would be drawn with whatever fonts the building machine has.</summary>
    private static string? CheckXml(byte[] svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), settings);
            var first = true;
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }
                if (first && reader.LocalName != "svg")
                {
                    return $"is not an SVG picture (its root element is <{reader.LocalName}>)";
                }
                first = false;
                if (reader.LocalName is "text" or "textPath")
                {
                    return "holds text, which would come out in the building machine's fonts; draw it as paths";
                }
            }
            return first ? "is not an SVG picture (no elements)" : null;
        }
        catch (XmlException e)
        {
            return $"is not well-formed SVG: {e.Message}";
        }
    }
}
