using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

// The register on the door to room 5: a six-digit display and an enter key. The display is not stored.
public sealed partial class RX00_GameObject
{
    public const string RegisterAnswer = "824679";
    public const int RegisterDigits = 6;
    public const string RegisterStart = "0";
    public const int RegisterStage = 31;
    public const float RegisterOpenDelay = 1f;

    /// <summary>The register's number display.</summary>
    public SceneObject NumText = null!;

    private Text RegisterDisplay => NumText.Text ?? throw new InvalidOperationException($"{NumText.Name} has no Text.");

    /// <summary>Shows the last six digits typed; the first one replaces the starting "0". The keys stay live once solved.</summary>
    public void Btn_R01_RegisterNum00Num(string digit)
    {
        Sound?.Play(SoundEffects.pushButtonAudio);
        var display = RegisterDisplay;
        var shown = display.Value;
        if (shown.Length >= RegisterDigits)
        {
            shown = shown[1..];
        }
        display.Value = shown == RegisterStart ? digit : shown + digit;
    }

    public void Btn_R01_EnterRegister()
    {
        if (getBoolCheck(SaveKeys.SetRegisterNum00))
        {
            return;
        }
        Sound?.Play(SoundEffects.pushButtonAudio);
        if (RegisterDisplay.Value != RegisterAnswer)
        {
            RegisterDisplay.Value = RegisterStart;
            return;
        }
        zoomDBtn.SetActive(false);
        setBoolCheck(SaveKeys.SetRegisterNum00, true);
        setHintCt(RegisterStage);
        DelayedCall(ViewNames.HotspotHandler(ViewNames.R01_Room05Door00_04), RegisterOpenDelay);
    }
}
