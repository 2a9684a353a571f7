using EscapeHall.Desktop.CommandLine;
using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Reliability.Tests.Support;

namespace EscapeHall.Reliability.Tests;

/// <summary>
/// The rewarded-ad flow of the hint board and of the camera's rows on the built content, from a new
/// game, through taps: each network outcome, what the player sees when it ends and what is stored.
/// </summary>
public sealed class RewardedAdFlowTests : IDisposable
{
    private const string Board = "board";
    private const string Camera = "camera";

    private readonly string _folder = Directory.CreateTempSubdirectory("escape-hall-adflow-").FullName;

    /// <summary>
    /// Where, the --ads choice, whether the player closes the ad as soon as it is up; then whether
    /// the hint or row opens, the coins earned, and whether the no-network notice is left up.
    /// </summary>
    public static TheoryData<string, AdSimulation, bool, bool, int, bool> Cases => new()
    {
        { Board, AdSimulation.House, false, true, 1, false },
        { Board, AdSimulation.House, true, true, 0, false },
        { Board, AdSimulation.FailPrimary, false, true, 1, false },
        { Board, AdSimulation.FailPrimary, true, true, 0, false },
        // The primary's ad fails when shown: the fallback's video plays instead.
        { Board, AdSimulation.FailShow, false, true, 1, false },
        // The fallback's video fails when played: the notice, nothing opened.
        { Board, AdSimulation.FailPlay, false, false, 0, true },
        { Board, AdSimulation.FailAll, false, false, 0, true },
        { Camera, AdSimulation.House, false, true, 1, false },
        { Camera, AdSimulation.House, true, true, 0, false },
        { Camera, AdSimulation.FailPrimary, false, true, 1, false },
        { Camera, AdSimulation.FailShow, false, true, 1, false },
        { Camera, AdSimulation.FailPlay, false, false, 0, true },
        { Camera, AdSimulation.FailAll, false, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_network_outcome_ends_the_flow_with_the_panel_gone_and_the_music_back(
        string where, AdSimulation ads, bool closeAtOnce, bool opens, int coins, bool notice)
    {
        using var game = NewGame(ads);
        var (control, loading, ng, opened) = where == Board
            ? ("hintButtons_0", "nowLoadingPanel", "HintImageInterneNG", "RX00_HintAdWatched_RX00_Hints00.csv_0")
            : ("Color_AdHint_Btn_0", "NowLoadingCameraPanel", "CameraInternetNG", "RX00_isCameraList");
        OpenMenu(game, where);

        game.Must("tap " + control);
        if (closeAtOnce)
        {
            Until(game, () => Shown(game, SimulatedAdNetwork.OverlayNode), "the ad on screen");
            game.Must("tap " + SimulatedAdNetwork.CloseButtonNode);
        }
        // The slide-in, the slowest answer (the fallback's 1.5 s after the primary's 1 s), the 10 s of the ad, the slide-out.
        var (firstCountdown, secondsUp) = WatchAd(game, 16f);
        if (!closeAtOnce && opens)
        {
            // What the countdown says is what the ad lasts.
            Assert.Equal("Reward in 10", firstCountdown);
            Assert.InRange(secondsUp, 9.9f, 10.3f);
        }

        Assert.False(Shown(game, SimulatedAdNetwork.OverlayNode));
        Assert.False(Shown(game, loading));
        Assert.Equal(notice, Shown(game, ng));
        Assert.Equal(opens ? 1 : 0, game.Store.GetInt(opened));
        Assert.Equal(coins, game.Store.GetInt(SaveKeys.OneCoin));
        Assert.False(Music(game).IsPaused);
        if (notice)
        {
            game.Must("tap " + (where == Board ? "Color_NGCloseBtn" : "CameraNgCloseBtn"));
            game.Must("wait 1");
            Assert.False(Shown(game, ng));
        }
        game.Must("tap " + (where == Board ? "menuClose" : "CameraMenuClose"));
        game.Must("wait 1");
        game.Must("expect-shown MenuBtn");
        game.Must("tap MenuBtn");
    }

    /// <summary>
    /// Found by random play (seed 1010): a camera row's ad comes up just after a hint was tapped, so
    /// the hint's own ad cannot show. The board's flow still ends, and the menu answers again.
    /// </summary>
    [Fact]
    public void A_hint_tapped_while_a_camera_rows_ad_is_coming_ends_and_leaves_the_menu_usable()
    {
        using var game = NewGame(AdSimulation.House);
        OpenMenu(game, Camera);
        game.Must("tap Color_AdHint_Btn_0");
        game.Must("wait 0.3");
        game.Must("tap CameraMenuClose");
        game.Must("wait 0.7");
        game.Must("tap MenuBtn");
        game.Must("wait 0.2");
        game.Must("tap hintButtons_0");
        Until(game, () => Shown(game, SimulatedAdNetwork.OverlayNode), "the camera's ad on screen");
        game.Must("wait 0.3");
        game.Must("tap " + SimulatedAdNetwork.CloseButtonNode);
        game.Must("wait 3");

        Assert.False(Shown(game, "nowLoadingPanel"));
        Assert.False(Shown(game, "NowLoadingCameraPanel"));
        Assert.Equal(1, game.Store.GetInt(SaveKeys.isCameraList));
        if (Shown(game, "HintImageInterneNG"))
        {
            game.Must("tap Color_NGCloseBtn");
            game.Must("wait 1");
        }
        game.Must("tap menuClose");
        game.Must("wait 1");
        game.Must("tap MenuBtn");
        game.Must("wait 1");
        game.Must("expect-shown hintButtons_0");
    }

    private InProcessGame NewGame(AdSimulation ads)
    {
        var game = new InProcessGame(_folder, new Platform.Storage.MemoryPrefsStore(), ads);
        foreach (var line in new[]
        {
            "wait 1.5", "tap OnUserClickAccept", "wait 1.5", "expect-scene RX00_TitleScene", "wait 8", "tap startbtn", "wait 1",
            "expect-scene LoadOstrelScene", "wait 3", "expect-scene RX00_GameScene", "wait 2.5",
        })
        {
            game.Must(line);
        }
        return game;
    }

    private static void OpenMenu(InProcessGame game, string where)
    {
        if (where == Board)
        {
            // The menu preloads the three hints' ads half a second apart.
            game.Must("tap MenuBtn");
            game.Must("wait 4");
            return;
        }
        game.Must("tap CameraMenuBtn");
        game.Must("wait 1");
        if (Shown(game, "RewardPanel"))
        {
            game.Must("tap pushCloseRewardPanelBtn");
            game.Must("wait 0.5");
        }
    }

    /// <summary>Waits in tenths of a second: the countdown first seen and how long an ad was up.</summary>
    private static (string? FirstCountdown, float SecondsUp) WatchAd(InProcessGame game, float seconds)
    {
        string? first = null;
        var up = 0f;
        var time = game.Host.Engine.Time;
        for (var end = time.Time + seconds; time.Time < end;)
        {
            var before = time.Time;
            game.Must("wait 0.1");
            if (Shown(game, SimulatedAdNetwork.OverlayNode))
            {
                up += (float)(time.Time - before);
                first ??= game.Host.Engine.Scenes.Find(SimulatedAdNetwork.CountdownNode)?.Text?.Value;
            }
        }
        return (first, up);
    }

    private static bool Shown(InProcessGame game, string node) => game.Host.Engine.Scenes.Find(node) is { IsShown: true };

    private static Platform.Audio.IAudioChannel Music(InProcessGame game) =>
        game.Host.Engine.Scenes.FindComponent<RX00_SoundManager>()!.bgmSource;

    private static void Until(InProcessGame game, Func<bool> condition, string what)
    {
        for (var waited = 0f; !condition(); waited += 0.1f)
        {
            Assert.True(waited < 10f, $"no {what} within 10 s");
            game.Must("wait 0.1");
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
