using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

/// <summary>The register on the door to room 5: a six-digit display and an enter key. The display is not stored.</summary>
public sealed class Register
{
    public const string RegisterAnswer = "824679";
    public const int RegisterDigits = 6;
    public const string RegisterStart = "0";
    public const int RegisterStage = 31;
    public const float RegisterOpenDelay = 1f;

    private readonly GameContext _game;
    private readonly ActionFeedback _feedback;
    private SceneObject? _display;

    public Register(GameContext game, ActionFeedback feedback)
    {
        _game = game;
        _feedback = feedback;
        game.Handlers.Register(nameof(Btn_R01_RegisterNum00Num), Btn_R01_RegisterNum00Num);
        game.Handlers.Register(nameof(Btn_R01_EnterRegister), Btn_R01_EnterRegister);
    }

    private Text Display => _display?.Text ?? throw new InvalidOperationException("The register's display has no Text.");

    /// <summary>The number display, as the scene binds it.</summary>
    public void Attach(SceneObject display) => _display = display;

    /// <summary>Shows the last six digits typed; the first one replaces the starting "0". The keys stay live once solved.</summary>
    public void Btn_R01_RegisterNum00Num(string digit)
    {
        _game.Sound?.Play(SoundEffects.pushButtonAudio);
        var display = Display;
        var shown = display.Value;
        if (shown.Length >= RegisterDigits)
        {
            shown = shown[1..];
        }
        display.Value = shown == RegisterStart ? digit : shown + digit;
    }

    public void Btn_R01_EnterRegister()
    {
        if (_game.IsSet(SaveKeys.SetRegisterNum00))
        {
            return;
        }
        _game.Sound?.Play(SoundEffects.pushButtonAudio);
        if (Display.Value != RegisterAnswer)
        {
            Display.Value = RegisterStart;
            _feedback.Refuse(_game.Lookups.View(ViewNames.R01_Room05Door00_03));
            return;
        }
        _feedback.Glow(RegisterOpenDelay);
        _game.Room.HideBackButton();
        _game.Set(SaveKeys.SetRegisterNum00, true);
        _game.SetHintStage(RegisterStage);
        _game.DelayedCall(ViewNames.HotspotHandler(ViewNames.R01_Room05Door00_04), RegisterOpenDelay);
    }
}
