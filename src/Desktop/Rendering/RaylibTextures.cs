using EscapeHall.Platform.Scenes;
using Raylib_cs;

namespace EscapeHall.Desktop.Rendering;

/// <summary>Turns a picture's PNG bytes into a GPU texture with mipmaps, so that a picture drawn smaller than its pixels stays smooth.</summary>
public static class RaylibTextures
{
    public static (Texture2D Texture, long Bytes)? Decode(Sprite sprite)
    {
        if (sprite.Encoded.IsEmpty)
        {
            return null;
        }
        var image = Raylib.LoadImageFromMemory(".png", sprite.Encoded.ToArray());
        unsafe
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                return null;
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // Four bytes a pixel, and a third more for the smaller mipmap levels.
        var bytes = (long)texture.Width * texture.Height * 4 * 4 / 3;
        return (texture, bytes);
    }
}
