using Raylib_cs;

namespace EscapeHall.Desktop.Tests;

/// <summary>Screenshots read back as RGBA pixels.</summary>
internal static class Pngs
{
    public static unsafe uint[] ReadPixels(string png, out int width, out int height)
    {
        Assert.True(File.Exists(png), $"no screenshot at {png}");
        var image = Raylib.LoadImage(png);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            (width, height) = (image.Width, image.Height);
            var bytes = new ReadOnlySpan<byte>(image.Data, width * height * 4);
            var pixels = new uint[width * height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = (uint)((bytes[i * 4] << 24) | (bytes[(i * 4) + 1] << 16) | (bytes[(i * 4) + 2] << 8) | bytes[(i * 4) + 3]);
            }
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
