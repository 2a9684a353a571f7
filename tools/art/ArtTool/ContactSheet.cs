/*
 * Draws SVG and PNG files into grids of framed, labelled cells and saves the grids as PNG sheets.
 * Write groups the files by GroupName, splits each group into pages of up to six rows, and draws
 * one bitmap per page, with Fit shortening the labels. Cell size sets the column count, and
 * through it the page size and every position. A file that cannot be read is reported and leaves
 * its cell without picture or label, while the rest of the sheet is still drawn and saved.
 */
using SkiaSharp;
using Svg.Skia;

namespace EscapeHall.Tools.Art;

/// <summary>
/// Every SVG of a folder drawn with the content builder's renderer, and every PNG (such as window
/// screenshots) as it is, in labelled grids, one sheet per subfolder.
/// </summary>
internal static class ContactSheet
{
    private const int SheetWidth = 1920;
    /// <summary>
    /// Height in pixels of the strip under each cell that holds the name.
    /// </summary>
    private const int Label = 34;

    /// <summary>The sheet name of a folder: its path below the source with "_" for "/"; the source itself is named after its own folder.</summary>
    internal static string GroupName(string source, string folder)
    {
        // For example, sprites/ui below the source becomes sprites_ui.
        var relative = Path.GetRelativePath(source, folder);
        if (relative == ".")
        {
            // The full path turns a source such as "." into a real folder name, and a trailing
            // separator would make GetFileName return nothing. A root folder, or a name starting
            // with a dot, falls back to "sheet".
            var own = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(source)));
            return string.IsNullOrEmpty(own) || own.StartsWith('.') ? "sheet" : own;
        }
        return relative.Replace('/', '_');
    }

    // A label wider than its cell would run into the next one, so it loses its end to an ellipsis.
    private static string Fit(string label, SKFont font, float width)
    {
        if (font.MeasureText(label) <= width)
        {
            return label;
        }
        // Drops one character at a time but keeps at least one, so a very narrow width can still
        // be exceeded.
        while (label.Length > 1 && font.MeasureText(label + "…") > width)
        {
            label = label[..^1];
        }
        return label + "…";
    }

    public static int Write(string source, string outFolder, TextWriter output, TextWriter error, int cell = 240)
    {
        // The default 240 gives 8 columns. A cell of 500 gives 3, and the sheet is then 1500
        // pixels wide, not 1920.
        var Cell = Math.Clamp(cell, 80, SheetWidth);
        var Columns = Math.Max(1, SheetWidth / Cell);
        Directory.CreateDirectory(outFolder);
        // The query runs when the loop below starts, and sorting reads the whole listing first, so
        // sheets written in this run are not picked up even if outFolder lies below source.
        var groups = Directory.EnumerateFiles(source, "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            .GroupBy(f => GroupName(source, Path.GetDirectoryName(f)!))
            .OrderBy(g => g.Key, StringComparer.Ordinal);
        var failed = 0;
        foreach (var group in groups)
        {
            var files = group.OrderBy(f => f, StringComparer.OrdinalIgnoreCase).ToList();
            // Big groups are split so a sheet stays readable at screen size.
            for (var page = 0; page * Columns * 6 < files.Count; page++)
            {
                // With 8 columns a page holds 48 pictures, so 50 files give one sheet of 48 and
                // one of 2.
                var chunk = files.Skip(page * Columns * 6).Take(Columns * 6).ToList();
                // Rounds up, so a part-filled last row gets its space: 10 pictures in 8 columns
                // need 2 rows.
                var rows = (chunk.Count + Columns - 1) / Columns;
                using var bitmap = new SKBitmap(Columns * Cell, rows * (Cell + Label));
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(new SKColor(0x30, 0x30, 0x34));
                using var font = new SKFont(SKTypeface.Default, 15);
                using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
                using var frame = new SKPaint { Color = new SKColor(0x50, 0x50, 0x58), Style = SKPaintStyle.Stroke };
                for (var i = 0; i < chunk.Count; i++)
                {
                    // Index 10 with 8 columns of 240 lands in column 2, row 1: x is 480 and y is
                    // 274.
                    var x = i % Columns * Cell;
                    var y = i / Columns * (Cell + Label);
                    canvas.DrawRect(x + 4, y + 4, Cell - 8, Cell - 8, frame);
                    var name = Fit(Path.GetFileNameWithoutExtension(chunk[i]), font, Cell - 10);
                    if (chunk[i].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        using var bitmapIn = SKBitmap.Decode(chunk[i]);
                        if (bitmapIn is null)
                        {
                            error.WriteLine($"sheet: {chunk[i]} cannot be read");
                            failed++;
                            continue;
                        }
                        // The smaller ratio keeps the whole picture inside a 6-pixel margin
                        // without distortion. A 1920 x 1080 screenshot in a 240 cell becomes 228 x
                        // 128.25. Small pictures are enlarged by the same rule.
                        var fit = Math.Min((Cell - 12f) / bitmapIn.Width, (Cell - 12f) / bitmapIn.Height);
                        var (w, h) = (bitmapIn.Width * fit, bitmapIn.Height * fit);
                        using var smooth = new SKPaint { IsAntialias = true };
                        using var shot = SKImage.FromBitmap(bitmapIn);
                        canvas.DrawImage(shot, SKRect.Create(x + ((Cell - w) / 2), y + ((Cell - h) / 2), w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), smooth);
                        canvas.DrawText(name, x + 6, y + Cell + 20, SKTextAlign.Left, font, ink);
                        continue;
                    }
                    // Loads the file directly, without the checks in SvgRenderer.Render, so an SVG
                    // holding text, which the build refuses, can still show up here.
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
                    // Save and Restore confine the move, scale and clip to this picture; otherwise
                    // they would add up from cell to cell and shift the label too. Translating
                    // before scaling keeps the offset in sheet pixels, while the clip is given in
                    // the picture's own units.
                    canvas.Save();
                    canvas.Translate(x + ((Cell - (bounds.Width * scale)) / 2), y + ((Cell - (bounds.Height * scale)) / 2));
                    canvas.Scale(scale);
                    canvas.ClipRect(bounds);
                    canvas.DrawPicture(picture);
                    canvas.Restore();
                    canvas.DrawText(name, x + 6, y + Cell + 20, SKTextAlign.Left, font, ink);
                }
                // Pages are numbered from 1, and an existing sheet of the same name is
                // overwritten.
                var file = Path.Combine(outFolder, $"{group.Key}-{page + 1}.png");
                using var image = SKImage.FromBitmap(bitmap);
                using var png = image.Encode(SKEncodedImageFormat.Png, 90);
                File.WriteAllBytes(file, png.ToArray());
                output.WriteLine($"sheet: {file} ({chunk.Count} pictures)");
            }
        }
        // One unreadable picture is enough for exit code 1, although the sheets have been written.
        return failed == 0 ? 0 : 1;
    }
}
