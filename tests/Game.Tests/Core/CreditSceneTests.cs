/*
 * Runs the credits scene on a headless host and checks which ending it shows, when its parts fade
 * in, when the music starts and where its buttons lead. Every test begins with Start, which
 * returns after one frame, and then moves the clock by hand. The save store decides the ending, so
 * whatever a test needs in it must be written before Start.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Core;

public sealed class CreditSceneTests
{
    /// <summary>
    /// Returns the host one frame into the scene, so the waits in the tests are counted from just
    /// after that frame.
    /// </summary>
    private static (HeadlessHost Host, RX00_CreditObject Credits, FakeDevice Device) Start(MemoryPrefsStore store)
    {
        var device = new FakeDevice();
        var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store, device);
        // The asset manager outlives the loading scene; here it holds only the credits music.
        var kept = new SceneObject("AssetBundleManager");
        // Added under the persistent root before the scene starts, so the credits can find the
        // manager and its music as they would after a real loading scene.
        host.Engine.Scenes.Persistent.Root.AddChild(kept);
        var assets = kept.AddComponent(new StartAssetBundleManager());
        assets.soundAudioList["dobasong.mp3"] = new AudioClip(SoundEffects.CreditMusic, new byte[] { 1 });
        host.Start(SceneNames.RX00_CreditScene);
        host.Frame();
        return (host, host.Engine.Scenes.FindComponent<RX00_CreditObject>()!, device);
    }

    /// <summary>
    /// The normal ending expects null, meaning no status key is written at all, while the bonus
    /// ending expects the stored value 2.
    /// </summary>
    [Theory]
    [InlineData(false, "NomalEndObj", "BonusEndObj", "Color_BonusButton", null)]
    [InlineData(true, "BonusEndObj", "NomalEndObj", "Color_StartButton", 2)]
    public void The_ending_picks_its_panel_and_only_the_bonus_ending_records_the_cleared_status(bool bonus, string shown, string hidden, string button, int? status)
    {
        var store = new MemoryPrefsStore();
        if (bonus)
        {
            store.SetInt(SaveKeys.BonusEnd, 1);
        }

        var (host, _, _) = Start(store);

        Assert.True(host.Node(shown).ActiveSelf);
        Assert.False(host.Node(hidden).ActiveSelf);
        // HasKey is asked first so that a missing key reads as null and cannot be mistaken for a
        // stored number.
        Assert.Equal(status, store.HasKey(SaveKeys.isDravoStatus) ? store.GetInt(SaveKeys.isDravoStatus) : null);
        // Seven seconds take the scene past the wait and the fade, so the back panel and the
        // ending's own button are shown.
        host.Advance(7f);
        Assert.True(host.IsShown("BackPanel00"));
        Assert.True(host.IsShown(button));
    }

    [Fact]
    public void The_credits_stay_transparent_two_seconds_then_fade_in_over_fadeTime()
    {
        var (host, credits, _) = Start(new MemoryPrefsStore());
        var faded = credits.fadeInObj;
        // Assert.All passes on an empty list, so this check and the one on texts keep the alpha
        // checks below from passing with nothing to look at.
        Assert.NotEmpty(faded);
        float Picture(int i) => faded[i].Image!.Color.A;
        var texts = faded.SelectMany(n => n.Children).Where(c => c.Text is not null).Select(c => c.Text!).ToList();
        Assert.NotEmpty(texts);

        // Just short of the two seconds, counting the frame that Start has already run.
        host.Advance(1.9f);
        Assert.All(Enumerable.Range(0, faded.Length), i => Assert.Equal(0f, Picture(i)));
        Assert.All(texts, t => Assert.Equal(0f, t.Color.A));
        Assert.False(host.IsShown("BackPanel00"));

        // Steps frame by frame to stop on the frame where the fade begins, since startTime is only
        // of use from then on.
        while (!credits.isFadIn)
        {
            host.Frame();
        }
        Assert.InRange(credits.startTime, 1.95f, 2.1f);
        // Half of fadeTime after the fade began every faded part is half shown.
        var half = credits.startTime + (credits.fadeTime / 2f);
        // The small margin absorbs floating-point rounding in the clock, which could otherwise
        // cost an extra frame and push the alpha past one half.
        while (host.Engine.Time.Time < half - 1e-4)
        {
            host.Frame();
        }
        Assert.True(credits.isFadIn);
        Assert.All(Enumerable.Range(0, faded.Length), i => Assert.Equal(0.5f, Picture(i), 0.03f));
        Assert.All(texts, t => Assert.Equal(0.5f, t.Color.A, 0.03f));
        // The fade may change alpha only; the red channel stays at 1, so the picture is not
        // darkened on its way in.
        Assert.Equal(1f, faded[0].Image!.Color.R);
    }

    [Fact]
    public void The_credit_roll_reads_from_the_first_frame_while_the_ending_waits_for_its_fade()
    {
        var (host, _, _) = Start(new MemoryPrefsStore());

        // The roll is readable after Start's single frame, while the ending picture beside it is
        // still fully transparent.
        Assert.True(host.IsShown("CreditRoll"));
        Assert.True(host.Node("CreditRoll").Image!.Color.A > 0.5f);
        Assert.All(host.Node("CreditRoll").Children.Where(c => c.Text is not null), c => Assert.Equal(1f, c.Text!.Color.A));
        Assert.Equal(0f, host.Node("NomalEnd").Image!.Color.A);
    }

    [Fact]
    public void The_credits_music_starts_with_the_fade()
    {
        var (host, _, _) = Start(new MemoryPrefsStore());
        var music = host.Sounds.Channels.First(c => c.Name == "BGM");

        // The two checks, at about 1.9 and 2.1 seconds, bracket the moment the fade begins.
        host.Advance(1.9f);
        Assert.False(music.IsPlaying);
        host.Advance(0.2f);

        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_bonus_button_enters_the_bonus_stage_and_the_title_button_goes_back()
    {
        var store = new MemoryPrefsStore();
        var (host, _, _) = Start(store);
        // The buttons are not there to tap until the ending has faded in.
        host.Advance(7f);

        host.Tap("Color_BonusButton");
        host.Advance(0.6f);

        Assert.Equal(1, store.GetInt(SaveKeys.BonusGame));
        Assert.Equal(SceneNames.RX00_GameScene, host.Engine.Scenes.ActiveScene!.Name);

        // The first host has left the credits by now, so the title button is tried on a new host
        // with an empty store.
        var (again, _, _) = Start(new MemoryPrefsStore());
        again.Advance(7f);
        again.Tap("Color_TitleButton");
        again.Advance(1.7f);
        Assert.Equal(SceneNames.RX00_TitleScene, again.Engine.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void The_credits_name_this_game_and_what_it_is_built_with()
    {
        var (host, _, _) = Start(new MemoryPrefsStore());
        // Children without a Text give null, which string.Join treats as empty, so they only add
        // blank lines.
        var lines = string.Join("\n", host.Node("CreditRoll").Children.Select(c => c.Text?.Value));

        foreach (var name in new[] { "Raylib-cs", "SQLite", "Svg.Skia", "SkiaSharp", "System.CommandLine", "Noto Sans CJK", "SIL Open Font License" })
        {
            Assert.Contains(name, lines);
        }
    }
}
