using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Scenes;
using SkiaSharp;
using Svg.Skia;

namespace EscapeHall.Content.Tests;

/// <summary>The native ad panels hang on bare wall: under each, and a margin round it, every picture of its view is one plain colour.</summary>
public sealed class NativePanelWallTests
{
    private const int Margin = 12;

    [Fact]
    public void Every_picture_of_a_panel_s_view_is_plain_wall_where_the_panel_hangs()
    {
        var views = Path.Combine(Repository.Root, "content", "sprites", "views");
        foreach (var place in NativePanelLayout.Places)
        {
            // The view's own picture and the changed ones that replace it later in the game.
            var stem = place.View[..^2];
            var pictures = Directory.GetFiles(views, stem + "*.svg");
            Assert.Contains(pictures, p => Path.GetFileNameWithoutExtension(p) == place.View);
            foreach (var file in pictures)
            {
                using var bitmap = Render(file);
                // Canvas to picture: origin at the centre, y upwards, one pixel a canvas unit.
                var left = (int)((bitmap.Width / 2f) + place.X - (NativePanelLayout.Width / 2f)) - Margin;
                var right = (int)((bitmap.Width / 2f) + place.X + (NativePanelLayout.Width / 2f)) + Margin;
                var top = (int)((bitmap.Height / 2f) - place.Y - (NativePanelLayout.Height / 2f)) - Margin;
                var bottom = (int)((bitmap.Height / 2f) - place.Y + (NativePanelLayout.Height / 2f)) + Margin;
                Assert.True(left >= 0 && top >= 0 && right <= bitmap.Width && bottom <= bitmap.Height, $"{place.Panel} leaves {Path.GetFileName(file)}");
                var wall = bitmap.GetPixel(left, top);
                for (var y = top; y < bottom; y++)
                {
                    for (var x = left; x < right; x++)
                    {
                        var pixel = bitmap.GetPixel(x, y);
                        Assert.True(pixel == wall, $"{place.Panel} on {Path.GetFileName(file)}: ({x}, {y}) is {pixel}, the wall is {wall}");
                    }
                }
            }
        }
    }

    private static SKBitmap Render(string file)
    {
        using var svg = new SKSvg();
        using var input = File.OpenRead(file);
        var picture = svg.Load(input) ?? throw new InvalidDataException(file + " does not draw");
        var bitmap = new SKBitmap((int)Math.Ceiling(picture.CullRect.Width), (int)Math.Ceiling(picture.CullRect.Height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
