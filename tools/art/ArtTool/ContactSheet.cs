using SkiaSharp;
using Svg.Skia;

namespace EscapeHall.Tools.Art;

/// <summary>Every SVG of a folder drawn with the content builder's renderer, in labelled grids, one sheet per subfolder.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 1920;
    private const int Label = 34;

    /// <summary>The sheet name of a folder: its path below the source with "_" for "/"; the source itself is named after its own folder.</summary>
    internal static string GroupName(string source, string folder)
    {
        var relative = Path.GetRelativePath(source, folder);
        if (relative == ".")
        {
            var own = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(source)));
            return string.IsNullOrEmpty(own) || own.StartsWith('.') ? "sheet" : own;
        }
        return relative.Replace('/', '_');
    }

    public static int Write(string source, string outFolder, TextWriter output, TextWriter error, int cell = 240)
    {
        var Cell = Math.Clamp(cell, 80, SheetWidth);
        var Columns = Math.Max(1, SheetWidth / Cell);
        Directory.CreateDirectory(outFolder);
        var groups = Directory.EnumerateFiles(source, "*.svg", SearchOption.AllDirectories)
            .GroupBy(f => GroupName(source, Path.GetDirectoryName(f)!))
            .OrderBy(g => g.Key, StringComparer.Ordinal);
        var failed = 0;
        foreach (var group in groups)
        {
            var files = group.OrderBy(f => f, StringComparer.OrdinalIgnoreCase).ToList();
            // Big groups are split so a sheet stays readable at screen size.
            for (var page = 0; page * Columns * 6 < files.Count; page++)
            {
                var chunk = files.Skip(page * Columns * 6).Take(Columns * 6).ToList();
                var rows = (chunk.Count + Columns - 1) / Columns;
                using var bitmap = new SKBitmap(Columns * Cell, rows * (Cell + Label));
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(new SKColor(0x30, 0x30, 0x34));
                using var font = new SKFont(SKTypeface.Default, 15);
                using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
                using var frame = new SKPaint { Color = new SKColor(0x50, 0x50, 0x58), Style = SKPaintStyle.Stroke };
                for (var i = 0; i < chunk.Count; i++)
                {
                    var x = i % Columns * Cell;
                    var y = i / Columns * (Cell + Label);
                    canvas.DrawRect(x + 4, y + 4, Cell - 8, Cell - 8, frame);
                    using var svg = new SKSvg();
                    using var picture = svg.Load(chunk[i]);
                    if (picture is null)
                    {
                        error.WriteLine($"sheet: {chunk[i]} cannot be drawn");
                        failed++;
                        continue;
                    }
                    var bounds = picture.CullRect;
                    var scale = Math.Min((Cell - 12) / bounds.Width, (Cell - 12) / bounds.Height);
                    canvas.Save();
                    canvas.Translate(x + ((Cell - (bounds.Width * scale)) / 2), y + ((Cell - (bounds.Height * scale)) / 2));
                    canvas.Scale(scale);
                    canvas.ClipRect(bounds);
                    canvas.DrawPicture(picture);
                    canvas.Restore();
                    var name = Path.GetFileNameWithoutExtension(chunk[i]);
                    canvas.DrawText(name, x + 6, y + Cell + 20, SKTextAlign.Left, font, ink);
                }
                var file = Path.Combine(outFolder, $"{group.Key}-{page + 1}.png");
                using var image = SKImage.FromBitmap(bitmap);
                using var png = image.Encode(SKEncodedImageFormat.Png, 90);
                File.WriteAllBytes(file, png.ToArray());
                output.WriteLine($"sheet: {file} ({chunk.Count} pictures)");
            }
        }
        return failed == 0 ? 0 : 1;
    }
}
