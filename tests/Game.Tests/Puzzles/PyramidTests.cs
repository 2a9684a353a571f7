/*
 * Checks the light show on the pyramid's close-up: when it starts, the order of the flashes, and
 * which buttons are there during and after it. Each test opens the face through OpenPyramid, then
 * moves the simulated clock by hand and reads the lights' alpha values. WatchShow turns those
 * values into a list of flashes and a duration, which are compared with the sequence and with
 * ShowDelay and Flash.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Puzzles;

public class PyramidTests
{
    private const float ShowDelay = 1.4f;
    private const float Flash = 1.2f;
    private const string Replay = "Btn_R01_ReplayPyramid";

    private static string Light(int i) => RX00_GameSceneLayout.Entry(nameof(RX00_GameObject.Anime_Light00), i);

    /// <summary>
    /// The index in the array is the light's number. A light without a fade group throws here
    /// rather than passing for a dark one.
    /// </summary>
    private static float[] Alphas(GameSceneHost scene) => [.. Enumerable.Range(0, 4).Select(i => scene.Host.Node(Light(i)).FadeGroup!.Alpha)];

    private static GameSceneHost OpenPyramid(bool bonus)
    {
        var store = new MemoryPrefsStore();
        if (bonus)
        {
            // The flag must be in the store before Ready builds the scene on that store.
            store.SetInt(SaveKeys.BonusGame, 1);
        }
        var scene = GameSceneHost.Ready(store);
        new Player(scene).GoTo(ViewNames.R01_Pyramid00_01);
        scene.Tap(ViewNames.HotspotButton(ViewNames.R01_Pyramid00_02));
        scene.Host.Frame();
        Assert.True(scene.Shown(ViewNames.R01_Pyramid00_02));
        return scene;
    }

    [Fact]
    public void The_lights_stay_dark_for_1_4_seconds_then_flash_2_3_0_1_0_3_one_after_the_other()
    {
        var scene = OpenPyramid(bonus: false);
        Assert.False(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        scene.Host.Advance(ShowDelay - 0.1f);
        Assert.Equal([0f, 0f, 0f, 0f], Alphas(scene));

        var (flashes, time) = WatchShow(scene);

        Assert.Equal([2, 3, 0, 1, 0, 3], flashes);
        // Watching begins 1.3 s after opening, so that span is added back: the whole show must
        // take between 1.4 + 6 × 1.2 = 8.6 s and 9.6 s.
        Assert.InRange(ShowDelay - 0.1f + time, ShowDelay + (6 * Flash), ShowDelay + (6 * Flash) + 1f);
        Assert.Equal([0f, 0f, 0f, 0f], Alphas(scene));
        Assert.True(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        Assert.Equal(zoomState.ZOOM3, scene.Game.nowZoomState);
    }

    [Fact]
    public void Once_the_show_ends_its_replay_button_plays_it_again_and_the_back_button_then_leaves_the_face()
    {
        var scene = OpenPyramid(bonus: false);
        Assert.False(scene.Shown(Replay));
        scene.Host.Advance(ShowDelay + (6 * Flash) + 0.5f);
        Assert.True(scene.Shown(Replay));
        // Drops the sounds played so far, so the check after the tap sees the replay's own.
        scene.Host.Sounds.TakePlayed();

        scene.Tap(Replay);

        Assert.Equal(["SE:decision1"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        Assert.False(scene.Shown(Replay));
        Assert.False(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        var (flashes, time) = WatchShow(scene);
        Assert.Equal([2, 3, 0, 1, 0, 3], flashes);
        // A replay does not wait the opening delay again: with it the show would need 8.6 s, above
        // the 8.2 s allowed here.
        Assert.InRange(time, 6 * Flash, (6 * Flash) + 1f);
        Assert.True(scene.Shown(Replay));
        Assert.True(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));

        scene.TapAndSettle(nameof(RX00_GameObject.zoomDBtn));

        Assert.True(scene.Shown(ViewNames.R01_Pyramid00_01));
        Assert.False(scene.Shown(ViewNames.R01_Pyramid00_02));
    }

    [Fact]
    public void In_the_bonus_stage_the_pyramid_shows_no_lights()
    {
        var scene = OpenPyramid(bonus: true);

        Assert.False(scene.Game.isPyramid);
        // The steps add up to about 8.7 s, just past a normal show's 8.6 s, and a 1.2 s flash
        // could not slip between two samples 0.3 s apart.
        for (var t = 0f; t < ShowDelay + (6 * Flash); t += 0.3f)
        {
            scene.Host.Advance(0.3f);
            Assert.Equal([0f, 0f, 0f, 0f], Alphas(scene));
        }
        Assert.True(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        Assert.False(scene.Shown(Replay));
        Assert.Equal(zoomState.ZOOM3, scene.Game.nowZoomState);
    }

    // Frame by frame until the show ends: at most one light glows, and each glow is one flash of the sequence.
    private static (List<int> Flashes, float Time) WatchShow(GameSceneHost scene)
    {
        var flashes = new List<int>();
        var last = -1;
        var time = 0f;
        // If isPyramid never clears, the 20 s cap ends the loop and the callers' time ranges fail.
        while (scene.Game.isPyramid && time < 20f)
        {
            scene.Host.Frame();
            time += HeadlessHost.FrameTime;
            var lit = Alphas(scene).Select((a, i) => (a, i)).Where(l => l.a > 0f).Select(l => l.i).ToList();
            Assert.True(lit.Count <= 1, $"{lit.Count} lights at once");
            var now = lit.Count == 1 ? lit[0] : -1;
            // A glow lasts many frames but is added on its first. A dark frame resets last to -1,
            // so one light flashing twice counts twice only with a dark frame between.
            if (now != -1 && now != last)
            {
                flashes.Add(now);
            }
            last = now;
        }
        return (flashes, time);
    }
}
