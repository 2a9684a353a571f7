using EscapeHall.Desktop.Logging;
using EscapeHall.Desktop.Window;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Tests.Shared;

namespace EscapeHall.Desktop.Tests;

public sealed class LogTextTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-logtext-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    // An archive entry name with a line end of its own would start a forged line.
    [InlineData("entry rooms/a.png\n12:00:00.000 ERROR   forged", "entry rooms/a.png\\n12:00:00.000 ERROR   forged")]
    [InlineData("a\r\nb\tc\u001b[31md\u0000", "a\\r\\nb\\tc\\u001b[31md\\u0000")]
    [InlineData("line\u2028separator", "line\\u2028separator")]
    [InlineData("GET http://player:s3cret@example.org:8080/AssetBundle/x failed", "GET http://player:***@example.org:8080/AssetBundle/x failed")]
    [InlineData("content https://:only-a-password@cdn.example.org/", "content https://:***@cdn.example.org/")]
    [InlineData("mail player@example.org and http://example.org/a:b@c stay", "mail player@example.org and http://example.org/a:b@c stay")]
    [InlineData("plain words, 日本語", "plain words, 日本語")]
    public void Outside_strings_are_written_on_one_line_and_without_passwords(string message, string written)
    {
        var console = new StringWriter();
        var path = Path.Combine(_folder, "game.log");
        using (var log = new DesktopLog(console, LogLevel.Info))
        {
            log.AttachFile(new RotatingFileLog(path));
            log.Write(LogLevel.Warning, message);
        }

        foreach (var text in new[] { console.ToString(), File.ReadAllText(path) })
        {
            var line = Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.EndsWith(written, line);
        }
    }

    [Fact]
    public void A_line_longer_than_the_cap_is_cut_and_says_how_much()
    {
        var console = new StringWriter();
        using (var log = new DesktopLog(console, LogLevel.Info))
        {
            log.Write(LogLevel.Info, new string('x', 1_000_000));
        }

        var line = console.ToString().TrimEnd('\n');
        Assert.InRange(line.Length, LogText.MaxMessageLength, LogText.MaxMessageLength + 100);
        Assert.EndsWith($"({1_000_000 - LogText.MaxMessageLength} more characters cut)", line);
    }

    [Fact]
    public void A_log_file_that_fails_is_said_once_and_taken_up_again_later()
    {
        var path = Path.Combine(_folder, "game.log");
        Directory.CreateDirectory(path);
        var report = new StringWriter();
        long now = 0;
        using var log = new RotatingFileLog(path, report: report, milliseconds: () => now);

        log.Write(LogLevel.Info, "first");
        log.Write(LogLevel.Info, "second");
        Directory.Delete(path);
        log.Write(LogLevel.Info, "third, before the retry");
        now += (long)RotatingFileLog.RetryAfter.TotalMilliseconds;
        log.Write(LogLevel.Info, "fourth, after it");

        Assert.Single(report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be written", report.ToString());
        var written = File.ReadAllText(path);
        Assert.Contains("3 lines were lost", written);
        Assert.Contains("fourth, after it", written);
        Assert.DoesNotContain("third", written);
    }

    [MountFact]
    public void A_log_on_a_disk_that_fills_never_throws_and_writes_again_once_there_is_room()
    {
        using var disk = Mount.Tmpfs(256 * 1024);
        var path = Path.Combine(disk.Path, "logs", "game.log");
        var report = new StringWriter();
        long now = 0;
        using var log = new RotatingFileLog(path, report: report, milliseconds: () => now);
        log.Write(LogLevel.Info, "before the disk filled");
        disk.Fill();

        // Short lines, as a failing save writes: one of them is the first to need a block the disk lacks.
        for (var i = 0; i < 2000; i++)
        {
            log.Write(LogLevel.Error, $"Saving prefs failed, line {i}");
        }
        Assert.Contains("No space left on device", report.ToString());
        Assert.Single(report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        disk.Free();
        now += (long)RotatingFileLog.RetryAfter.TotalMilliseconds;
        log.Write(LogLevel.Info, "after the space came back");
        var written = File.ReadAllText(path);
        Assert.Contains("before the disk filled", written);
        Assert.Contains("lines were lost", written);
        Assert.EndsWith("after the space came back\n", written);
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(16384, 16384, true)]
    [InlineData(16385, 1080, false)]
    // About where Raylib's read-back buffer size overflows, and the size that crashed.
    [InlineData(23170, 23170, false)]
    [InlineData(24000, 24000, false)]
    [InlineData(0, 960, false)]
    public void A_screenshot_is_refused_for_a_screen_too_large_to_read_back(int width, int height, bool taken)
    {
        Assert.Equal(taken, ScreenshotLimit.Refusal(width, height) is null);
    }
}
