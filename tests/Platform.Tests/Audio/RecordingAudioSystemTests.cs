/*
 * Drives the recording audio system, which notes plays in memory, through the channels it creates.
 * One test plays on two channels and compares the shared log with what was expected; a table test
 * turns short step strings into channel calls and checks the state they lead to; the last covers
 * volume limits. Every test builds its own system, so no log carries over.
 */
using EscapeHall.Platform.Audio;

namespace EscapeHall.Platform.Tests.Audio;

public class RecordingAudioSystemTests
{
    private static AudioClip Clip(string name) => new(name, new byte[] { 0xFF, 0xFB });

    [Fact]
    public void Plays_are_recorded_in_order_across_channels_and_taken_once()
    {
        var audio = new RecordingAudioSystem();
        IAudioSystem system = audio;
        var bgm = system.CreateChannel("bgm");
        var se = system.CreateChannel("se");
        bgm.Clip = Clip("bgm_title");
        bgm.Looping = true;
        se.Clip = Clip("se_click");
        se.Volume = 0.25f;

        bgm.Play();
        se.Play();
        se.Play();

        // The volume of bgm is not set above, so its 1f also pins the default. Each entry holds
        // the volume at the time of the play.
        PlayedSound[] expected =
        [
            new("bgm", "bgm_title", 1f),
            new("se", "se_click", 0.25f),
            new("se", "se_click", 0.25f),
        ];
        Assert.Equal(expected, audio.Played);
        // Reading Played leaves the log as it was, so all three entries are still there to take;
        // taking them empties it.
        Assert.Equal(expected, audio.TakePlayed());
        Assert.Empty(audio.Played);
        Assert.Empty(audio.TakePlayed());

        se.Clip = Clip("se_open");
        se.Play();
        Assert.Equal([new PlayedSound("se", "se_open", 0.25f)], audio.TakePlayed());
    }

    /// <summary>
    /// The last column counts logged plays, not calls: "play" without a clip logs nothing and a
    /// resume adds nothing, but "clip play pause play" logs 2.
    /// </summary>
    [Theory]
    [InlineData("", false, false, 0)]
    [InlineData("clip play", true, false, 1)]
    [InlineData("play", false, false, 0)]
    [InlineData("clip play play", true, false, 2)]
    [InlineData("clip play stop", false, false, 1)]
    [InlineData("clip play pause", false, true, 1)]
    [InlineData("clip play pause resume", true, false, 1)]
    [InlineData("clip play stop resume", false, false, 1)]
    [InlineData("clip pause resume", false, false, 0)]
    [InlineData("clip play pause play", true, false, 2)]
    [InlineData("clip play pause stop", false, false, 1)]
    [InlineData("clip play sameclip", true, false, 1)]
    [InlineData("clip play otherclip", false, false, 1)]
    [InlineData("clip play noclip play", false, false, 1)]
    [InlineData("clip loop play", true, false, 1)]
    public void Play_state_follows_the_calls(string steps, bool playing, bool paused, int plays)
    {
        var audio = new RecordingAudioSystem();
        var channel = audio.CreateChannel("se");
        var clip = Clip("se_click");
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                // Assigning the object already held lets playback go on, while otherclip and
                // noclip stop it.
                case "clip" or "sameclip": channel.Clip = clip; break;
                case "otherclip": channel.Clip = Clip("se_other"); break;
                case "noclip": channel.Clip = null; break;
                case "loop": channel.Looping = true; break;
                case "play": channel.Play(); break;
                case "stop": channel.StopPlaying(); break;
                case "pause": channel.Pause(); break;
                case "resume": channel.Unpause(); break;
                default: throw new ArgumentException(step);
            }
        }

        Assert.Equal(playing, channel.IsPlaying);
        Assert.Equal(paused, channel.IsPaused);
        Assert.Equal(plays, audio.Played.Count);
    }

    /// <summary>
    /// NaN needs its own case: it compares false with both bounds, so an ordinary clamp would pass
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volume_is_clamped_to_the_unit_range(float set, float expected)
    {
        var channel = new RecordingAudioSystem().CreateChannel("se");
        channel.Volume = set;
        Assert.Equal(expected, channel.Volume);
    }
}
