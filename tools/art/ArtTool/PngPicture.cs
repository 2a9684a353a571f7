/*
 * Rasterises an SVG to a PNG at a scale derived from the requested width, returning 0, or 1 when
 * loading yields no picture.
 */
using SkiaSharp;
using Svg.Skia;

namespace EscapeHall.Tools.Art;

/// <summary>One SVG drawn with the content builder's renderer into a PNG file, for the pictures the app packages.</summary>
internal static class PngPicture
{
    public static int Write(string svgPath, string pngPath, int width, TextWriter output, TextWriter error)
    {
        using var svg = new SKSvg();
        using var picture = svg.Load(svgPath);
        if (picture is null)
        {
            error.WriteLine($"png: {svgPath} cannot be drawn");
            return 1;
        }
        var bounds = picture.CullRect;
        // Zero or a negative width keeps the drawing's own size; otherwise one factor serves both
        // axes, so 200 x 100 at width 50 scales by 0.25 to 50 x 25.
        var scale = width > 0 ? width / bounds.Width : 1f;
        using var bitmap = new SKBitmap((int)Math.Round(bounds.Width * scale), (int)Math.Round(bounds.Height * scale));
        // The inner scope disposes the canvas, ending drawing before the bitmap is read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngPath, png.ToArray());
        output.WriteLine($"png: {pngPath} ({bitmap.Width} x {bitmap.Height})");
        return 0;
    }
}
