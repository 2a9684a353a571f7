using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Platform.Tests.Hosting;

/// <summary>A headless run of any length records the latest of what it logs and plays, not all of it.</summary>
public class RecordingBoundsTests
{
    [Fact]
    public void A_long_run_keeps_the_latest_log_lines_within_a_few_megabytes()
    {
        var log = new RecordingLog();
        var line = new string('x', 1000);
        for (var i = 0; i < 100_000; i++)
        {
            log.Write(LogLevel.Info, line);
        }
        log.Write(LogLevel.Warning, "the last line");

        // 100 MB of text went in; what stays must not be more than a small part of it.
        Assert.InRange(log.Entries.Sum(e => (long)e.Message.Length), 1, 16L * 1024 * 1024);
        Assert.Equal("the last line", log.Entries[^1].Message);
        Assert.Equal(line, log.Entries[^2].Message);
    }

    [Fact]
    public void A_long_run_that_never_asks_for_its_sounds_keeps_only_the_latest()
    {
        var audio = new RecordingAudioSystem();
        var channel = audio.CreateChannel("se");
        channel.Clip = new AudioClip("se_click", new byte[] { 0xFF, 0xFB });
        for (var i = 0; i < 200_000; i++)
        {
            channel.Play();
        }
        channel.Clip = new AudioClip("se_last", new byte[] { 0xFF, 0xFB });
        channel.Play();

        var played = audio.TakePlayed();
        Assert.InRange(played.Count, 1, 50_000);
        Assert.Equal("se_last", played[^1].Clip);
    }
}
