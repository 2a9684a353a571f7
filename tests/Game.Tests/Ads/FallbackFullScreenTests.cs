/*
 * Drives the fallback network's rewarded video and interstitial through a simulated ad network and
 * checks request counts, flags, music state and log text. Each test builds its own AdsBed, calls
 * Load, steps the bed with Until until a flag turns true, then calls Show and looks at what the
 * bed recorded. Failures are provoked by a simulation preset or by overriding the settings of a
 * single ad unit.
 */
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Audio;

namespace EscapeHall.Game.Tests.Ads;

public class FallbackFullScreenTests
{
    [Fact]
    public void Loading_twice_in_a_row_asks_for_one_video_and_a_close_opens_the_next_load()
    {
        var bed = new AdsBed();
        // The source needs a clip and has to be playing before the video, or the paused and
        // playing checks below would have nothing to observe.
        bed.Sound.bgmSource.Clip = new AudioClip("music", new byte[] { 1 });
        bed.Sound.bgmSource.Play();

        bed.Reward.Load();
        // The bed is not stepped between the two calls, so this one arrives while the first
        // request is still open. The count of 1 below shows that it was dropped and not queued.
        bed.Reward.Load();
        bed.Until(bed.Reward.isRwardLoadedHint, "prepared video");
        Assert.Equal(1, bed.RequestsOf(AdFormat.Rewarded, AdNetworkRole.Fallback));

        bed.Reward.Show();
        Assert.True(bed.Sound.bgmSource.IsPaused);
        bed.Until(bed.Reward.getIsHintClose, "video close");
        Assert.True(bed.Sound.bgmSource.IsPlaying);
        bed.Reward.Load();
        // The count is read without stepping the bed, so a request has to be recorded by the time
        // Load returns.
        Assert.Equal(2, bed.RequestsOf(AdFormat.Rewarded, AdNetworkRole.Fallback));
    }

    /// <summary>
    /// FailAll delivers its failure with a list of errors per network, which adds the middle line
    /// and gives three in all. Off has no list, so only the first and last lines remain.
    /// </summary>
    [Theory]
    [InlineData(AdSimulationPreset.FailAll, true)]
    [InlineData(AdSimulationPreset.Off, false)]
    public void A_prepare_failure_writes_its_lines_in_order_with_one_line_per_network_when_a_list_comes(AdSimulationPreset preset, bool withList)
    {
        var bed = new AdsBed(preset);
        var appId = bed.Network.Release.Fallback.RewardedVideoAppId;
        var node = bed.Network.Release.Fallback.RewardedVideoNode;
        var message = preset == AdSimulationPreset.Off ? "Ads are turned off." : "No fill.";

        bed.Reward.Load();
        bed.Until(bed.Reward.getRewardFail, "prepare failure");

        string[] expected = withList
            ?
            [
                $"{appId}: 準備失敗 3 {message}",
                $"Adnetwork Error Information : AdnetworkKey(house) errorCode(3) errorMessage({message})",
                $"{node} - HandlePrepareFailure appId={appId}, errorCode=3, errorMessage={message}",
            ]
            : [$"{appId}: 準備失敗 3 {message}", $"{node} - HandlePrepareFailure appId={appId}, errorCode=3, errorMessage={message}"];
        // The comparison covers order and count, so a swapped or extra line fails too.
        Assert.Equal(expected, bed.Errors);
        bed.Reward.Load();
        Assert.Equal(2, bed.RequestsOf(AdFormat.Rewarded, AdNetworkRole.Fallback));
    }

    [Fact]
    public void A_failed_play_is_flagged_and_logged_with_the_network_key()
    {
        var house = AdSimulationSettings.For(AdSimulationPreset.House);
        // The nested copies change only the rewarded unit's Failure and keep the rest of the
        // preset. ShowError lets the video prepare normally and fails it at Show.
        var bed = new AdsBed(house with { Fallback = house.Fallback with { Rewarded = house.Fallback.Rewarded with { Failure = AdFailure.ShowError } } });
        var ids = bed.Network.Release.Fallback;
        bed.Reward.Load();
        bed.Until(bed.Reward.isRwardLoadedHint, "prepared video");

        bed.Reward.Show();
        // This is the same flag that a prepare failure raises; only the log, with its error code 4
        // instead of 3, tells the two apart.
        bed.Until(bed.Reward.getRewardFail, "play failure");

        Assert.Equal(
            [
                $"{ids.RewardedVideoAppId}: 再生失敗(house)",
                "Adnetwork Error Information : AdnetworkKey(house) errorCode(4) errorMessage(The ad could not be played.)",
                $"{ids.RewardedVideoNode} - HandleFailedPlaying appId={ids.RewardedVideoAppId}, adNetworkKey=house",
            ],
            bed.Errors);
    }

    [Fact]
    public void CameraShow_without_a_prepared_video_clears_the_camera_flag_and_with_one_sets_it()
    {
        var bed = new AdsBed();
        // The flag is raised first, so that finding it false below proves CameraShow lowered it.
        bed.Reward.setCameraAdClose(true);

        bed.Reward.CameraShow();
        Assert.False(bed.Reward.getIsCameraClose());
        Assert.Contains("getIsCameraClose false", bed.Host.Log.Messages(Platform.Diagnostics.LogLevel.Info));

        bed.Reward.Load();
        bed.Until(bed.Reward.isRwardLoadedHint, "prepared video");
        bed.Reward.CameraShow();
        // The flag is already up before any frame has passed, so CameraShow sets it at the call
        // and does not wait for the video to close.
        Assert.True(bed.Reward.getIsCameraClose());
        bed.Until(() => bed.Network.IsShowingFullScreen, "video on screen");
    }

    [Fact]
    public void The_fallback_interstitial_loads_the_next_one_after_a_close_and_logs_a_bare_prepare_failure()
    {
        var bed = new AdsBed();
        bed.Interstitial.Load();
        bed.Until(() => bed.Interstitial.interstitialUtility!.IsPrepared(), "prepared interstitial");
        bed.Interstitial.Show();
        bed.UntilOverlay();
        bed.Host.Tap(SimulatedAdNetwork.CloseButtonNode);
        // No second Load is called here. The close itself sends request number 2.
        bed.Until(() => bed.RequestsOf(AdFormat.Interstitial, AdNetworkRole.Fallback) == 2, "next interstitial");

        var failing = new AdsBed(AdSimulationPreset.FailAll);
        failing.Interstitial.Load();
        var appId = failing.Network.Release.Fallback.InterstitialAppId;
        failing.Until(() => failing.Errors.Any(), "prepare failure");
        // The line ends after the text, without the error code and message that a rewarded prepare
        // failure carries.
        Assert.Equal($"{appId}: 準備失敗", failing.Errors.First());
        // Nothing prepared, nothing played.
        failing.Interstitial.Show();
        Assert.False(failing.Network.IsShowingFullScreen);
    }
}
