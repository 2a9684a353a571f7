/*
 * Replaces the base's full-screen Play with a strip placed in a frame the caller chooses. Load and
 * the prepared ad come from the base, and SetFrame has to come before Play, which reads the frame
 * only once. No timer ends the strip: Hide destroys it and reports Closed in a later frame.
 */
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>The fallback's native unit: it plays a strip into its frame and stays until hidden.</summary>
internal sealed class SimFallbackNativeUtility(SimulatedAdNetwork network, string appId)
    : SimFallbackUtility(network, appId, AdFormat.Native), IFallbackNativeUtility
{
    private (float X, float Y, float Width, float Height) _frame = (0f, 0f, 1080f, 300f);
    private SceneObject? _panel;

    public void SetFrame(float x, float y, float width, float height) => _frame = (x, y, width, height);

    public override void Play()
    {
        if (Prepared is not { } ad)
        {
            Network.Engine.Log.Warning($"{Name}: play asked with no ad prepared; nothing plays");
            return;
        }
        // Spent before the failure check, so a play that fails also needs a new load.
        Prepared = null;
        if (Network.SettingsOf(AdNetworkRole.Fallback).Native.Failure == AdFailure.ShowError)
        {
            FailLater("The ad could not be played.");
            return;
        }
        // A second Play replaces the panel without reporting Closed for the first.
        _panel?.Destroy();
        var (panel, _) = HouseAdViews.EmptyStrip(Network.KeptRoot, SimulatedAdNetwork.FallbackNativePanelNode);
        ScreenPixels.PlaceFromTopLeft(Network.Engine, panel, _frame.X, _frame.Y, _frame.Width, _frame.Height);
        HouseAdViews.Strip(panel, ad, Network.PictureFor(ad));
        panel.SetActive(true);
        _panel = panel;
        Network.Later(0f, $"{Name} start", () => Network.Raise($"{Name} start", () => StartPlaying?.Invoke(AppId, SimulatedAdNetwork.HouseNetworkKey)));
    }

    public void Hide()
    {
        // With no panel up there is nothing to close, so a repeated Hide raises no second Closed.
        if (_panel is null)
        {
            return;
        }
        _panel.Destroy();
        _panel = null;
        Network.Later(0f, $"{Name} close", () => Network.Raise($"{Name} close", () => Closed?.Invoke(AppId, SimulatedAdNetwork.HouseNetworkKey)));
    }
}
