using System.Text;
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Hosting;
using EscapeHall.Desktop.Window;
using EscapeHall.Platform.Content;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace EscapeHall.Desktop.Tests.Properties;

/// <summary>
/// What the desktop program reads from outside: the window size file beside the save, the command
/// line, and the headers of the pictures in a scene folder. Whatever they hold, the reader answers
/// or refuses; nothing else escapes it.
/// </summary>
public sealed class DesktopReaderPropertyTests : IDisposable
{
    private static readonly string[] s_pieces =
    [
        "{", "}", "[", "]", ":", ",", "\"width\"", "\"height\"", "\"Width\"", "540", "960", "89", "16385", "-1", "1e3", "1.5", "2147483648", "null",
        "true", "\"540\"", " ", "\uFEFF", "\"\\ud800\"",
    ];

    private static readonly string[] s_args =
    [
        "play", "serve", "--headless", "--script", "-", "--content-url", "http://127.0.0.1:1/AssetBundle/", "https://", "--content-dir", "/",
        "--data-dir", "", "\u0000", "--lang", "ja", "zh-Hant", "--platform", "ios", "--window", "540x960", "0x0", "99999x1", "--fullscreen",
        "--ads", "fail-all", "--scenes", "--texture-budget", "16", "8193", "--log-level", "info", "--root", "--bind", "0.0.0.0", "::1", "--port",
        "0", "65536", "-1", "--help", "--version", "-h", "--", "=", "--window=540x960",
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("escape-hall-readers-").FullName;

    public static Arbitrary<byte[]> WindowFiles() => Arb.From(Gen.Frequency(
    [
        (3, Gen.Choose(0, 14).SelectMany(n => Gen.ListOf(Gen.Elements(s_pieces), n)).Select(p => Encoding.UTF8.GetBytes(string.Concat(p)))),
        (1, ArbMap.Default.GeneratorFor<byte[]>()),
    ]));

    public static Arbitrary<string[]> CommandLines() => Arb.From(
        Gen.Choose(0, 8).SelectMany(n => Gen.ListOf(Gen.OneOf(Gen.Elements(s_args), ArbMap.Default.GeneratorFor<string>().Where(s => s is not null)), n))
            .Select(a => a.ToArray()));

    [Property(MaxTest = 300, Arbitrary = [typeof(DesktopReaderPropertyTests)])]
    public void Any_window_file_gives_a_size_in_range_or_none(byte[] content)
    {
        File.WriteAllBytes(Path.Combine(_folder, WindowPlacement.FileName), content);

        if (WindowPlacement.Load(_folder) is { } size)
        {
            Assert.InRange(size.Width, WindowSize.Smallest, WindowSize.Largest);
            Assert.InRange(size.Height, WindowSize.Smallest, WindowSize.Largest);
        }
    }

    [Property(MaxTest = 500, Arbitrary = [typeof(DesktopReaderPropertyTests)])]
    public void Any_command_line_plays_serves_helps_or_exits_with_2_saying_why(string[] args)
    {
        var error = new StringWriter();
        var code = DesktopCommandLine.Run(args, _ => 0, new StringWriter(), error, _ => 0);

        Assert.True(code is 0 or DesktopCommandLine.BadUsage, $"exit {code}: {error}");
        if (code == DesktopCommandLine.BadUsage)
        {
            Assert.Contains("Try 'escape-hall --help'.", error.ToString(), StringComparison.Ordinal);
        }
    }

    [Property(MaxTest = 500)]
    public void Any_bytes_give_a_positive_picture_size_or_none(byte[] bytes, bool asPng)
    {
        var png = asPng && bytes.Length >= 16 ? [.. new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52 }, .. bytes] : bytes;

        foreach (var (found, width, height) in new[] { Read(SceneFolder.TryReadPngSize, png), Read(PngHeader.TryReadSize, png) })
        {
            Assert.True(!found || (width > 0 && height > 0));
        }
    }

    private delegate bool SizeReader(ReadOnlySpan<byte> png, out int width, out int height);

    private static (bool Found, int Width, int Height) Read(SizeReader reader, byte[] png) =>
        (reader(png, out var width, out var height), width, height);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
