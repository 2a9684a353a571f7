using EscapeHall.Platform.Scenes;
using Raylib_cs;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// Turns a picture's PNG bytes into a GPU texture, filtered bilinearly. No mipmaps: on software
/// OpenGL they cost more to build than the decode itself (about 150 ms for a full-screen picture),
/// and the window draws pictures at about half their size, where bilinear filtering still holds.
/// </summary>
public static class RaylibTextures
{
    public static (Texture2D Texture, long Bytes)? Decode(Sprite sprite) =>
        DecodeImage(sprite) is { } image ? Upload(image) : null;

    /// <summary>The PNG's pixels in memory, or null when the bytes are no picture. Safe off the main thread: no GPU work.</summary>
    public static Raylib_cs.Image? DecodeImage(Sprite sprite)
    {
        if (sprite.Encoded.IsEmpty)
        {
            return null;
        }
        Raylib_cs.Image image;
        unsafe
        {
            // Straight from the content's bytes: a copy per decode was garbage the size of the picture set.
            fixed (byte* type = ".png\0"u8)
            fixed (byte* data = sprite.Encoded.Span)
            {
                image = Raylib.LoadImageFromMemory((sbyte*)type, data, sprite.Encoded.Length);
            }
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                if (image.Data != null)
                {
                    Raylib.UnloadImage(image);
                }
                return null;
            }
        }
        return image;
    }

    /// <summary>Makes the texture of decoded pixels and frees the pixels; on the main thread, which holds the GL context.</summary>
    public static (Texture2D Texture, long Bytes)? Upload(Raylib_cs.Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var bytes = (long)texture.Width * texture.Height * 4;
        return (texture, bytes);
    }
}
