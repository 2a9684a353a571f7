namespace EscapeHall.Content.Tests.Support;

/// <summary>The smallest real files of each kind.</summary>
public static class Samples
{
    /// <summary>A 1 x 1 transparent PNG.</summary>
    public static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>Three silent MPEG-1 Layer III frames.</summary>
    public static readonly byte[] Mp3 = [.. Enumerable.Repeat<byte[]>([0xFF, 0xFB, 0x90, 0xC4, .. new byte[413]], 3).SelectMany(f => f)];

    public static string Svg(string colour, int width = 64, int height = 48) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="{colour}"/></svg>""";
}
