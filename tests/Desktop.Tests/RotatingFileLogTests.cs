/*
 * Exercises the desktop log through real files: RotatingFileLog alone for its size and count
 * limits and for a path it cannot open, then DesktopLog, which sends each line to a console writer
 * and to an attached file. Every test writes first and checks what is left on disk or in the
 * writer afterwards. xUnit builds a new instance of the class for each test, so each one has a
 * temporary folder to itself, removed by Dispose.
 */
using EscapeHall.Desktop.Logging;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.Tests;

public sealed class RotatingFileLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Never_keeps_more_than_the_files_and_sizes_it_was_given()
    {
        var path = Path.Combine(_folder, "game.log");
        using (var log = new RotatingFileLog(path, maxBytes: 1000, keep: 2))
        {
            // Each message is 49 characters before anything the log adds, so 200 of them come to
            // at least 9800 bytes, while three files of 1000 can hold 3000: the log has to rotate
            // and drop old lines.
            for (var i = 0; i < 200; i++)
            {
                log.Write(LogLevel.Info, $"line {i:D3} " + new string('x', 40));
            }
        }

        var files = Directory.GetFiles(_folder).Select(f => Path.GetFileName(f)).Order().ToArray();
        // With keep at 2, two numbered files remain beside the current one, three in all.
        Assert.Equal(["game.log", "game.log.1", "game.log.2"], files);
        Assert.All(Directory.GetFiles(_folder), f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        Assert.Contains("line 199", File.ReadAllText(path));
        Assert.Contains("INFO", File.ReadAllText(path));
        Assert.DoesNotContain("line 000", string.Concat(Directory.GetFiles(_folder).Select(File.ReadAllText)));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_given_up_without_throwing()
    {
        // A folder where the file should be: every open fails.
        var path = Path.Combine(_folder, "taken");
        Directory.CreateDirectory(path);
        using var log = new RotatingFileLog(path);

        log.Write(LogLevel.Error, "first");
        log.Write(LogLevel.Error, "second");

        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void Standard_error_gets_only_the_levels_asked_for_and_the_file_gets_all()
    {
        var console = new StringWriter();
        var path = Path.Combine(_folder, "all.log");
        using (var log = new DesktopLog(console, LogLevel.Warning))
        {
            log.AttachFile(new RotatingFileLog(path));
            log.Write(LogLevel.Info, "quiet");
            log.Write(LogLevel.Warning, "loud");
        }

        Assert.DoesNotContain("quiet", console.ToString());
        Assert.Contains("loud", console.ToString());
        Assert.Contains("quiet", File.ReadAllText(path));
    }
}
