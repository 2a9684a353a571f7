/*
 * Looks up an SVG's rendered PNG on disk by content hash, and calls SvgRenderer only when no
 * usable file is there. Rendered and Reused count the two successful outcomes. Failed renders are
 * not stored, so a bad SVG is tried again each time.
 */
using System.Security.Cryptography;
using System.Text;
using EscapeHall.Platform.Content;

namespace EscapeHall.Tools.ContentBuilder;

/// <summary>Rendered PNGs kept by a hash of the source and the renderer's version, so only changed SVGs are rendered.</summary>
internal sealed class RenderCache(string folder)
{
    public int Rendered { get; private set; }

    public int Reused { get; private set; }

    public byte[]? Get(byte[] svg, out string? problem)
    {
        var path = Path.Combine(folder, Key(svg) + ".png");
        if (File.Exists(path))
        {
            var cached = File.ReadAllBytes(path);
            // A cached file without a readable PNG header counts as missing, and the fresh render
            // replaces it.
            if (PngHeader.TryReadSize(cached, out _, out _))
            {
                Reused++;
                problem = null;
                return cached;
            }
        }
        var png = SvgRenderer.Render(svg, out problem);
        if (png is null)
        {
            return null;
        }
        Rendered++;
        Directory.CreateDirectory(folder);
        // Written under a unique name first, so the final path never holds a half-written picture.
        var partial = $"{path}.{Guid.NewGuid():N}.part";
        File.WriteAllBytes(partial, png);
        File.Move(partial, path, overwrite: true);
        return png;
    }

    private static string Key(byte[] svg)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(SvgRenderer.Version + "\n"));
        hash.AppendData(svg);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
