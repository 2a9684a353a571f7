using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>Brightens a scene from black as it starts: ten steps of 0.1 every 0.1 s, then the overlay goes.</summary>
public sealed class FadeInManager : Controller
{
    public const string PanelName = "FadeBackPanel";
    public const float StepSeconds = 0.1f;
    private const int Steps = 10;

    private Image? _panel;
    private int _step;

    /// <summary>One step of the fade; counting in whole steps keeps the opacities exact and never shows 0.</summary>
    public void FadeStep()
    {
        _step--;
        if (_step <= 0)
        {
            Engine.Log.Info("Sound Start");
            Owner.SetActive(false);
            return;
        }
        SetAlpha();
        DelayedCall(nameof(FadeStep), StepSeconds);
    }

    protected override void Start()
    {
        _panel = Owner.Find(PanelName)?.Image;
        if (_panel is null)
        {
            Engine.Log.Error($"{nameof(FadeInManager)} on {Owner.Name} has no {PanelName} image");
            return;
        }
        _step = Steps;
        SetAlpha();
        DelayedCall(nameof(FadeStep), StepSeconds);
    }

    private void SetAlpha() => _panel!.Color = _panel.Color.WithAlpha(_step / (float)Steps);
}
