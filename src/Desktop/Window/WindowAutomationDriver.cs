using System.Numerics;
using EscapeHall.Desktop.Audio;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Input;

namespace EscapeHall.Desktop.Window;

/// <summary>Runs scripts in the real window: the window keeps drawing between commands, and wait runs until the game's clock has moved on by that much.</summary>
public sealed class WindowAutomationDriver : IAutomationDriver
{
    private readonly GameWindow _window;
    private readonly IAudioSystem _audio;
    private readonly Func<bool>? _inBackground;

    /// <param name="inBackground">While it holds (a download), a wait does not count the time that passes.</param>
    public WindowAutomationDriver(GameWindow window, IAudioSystem audio, Func<bool>? inBackground = null)
    {
        _window = window;
        _audio = audio;
        _inBackground = inBackground;
    }

    public GameHost Host => _window.Host;

    public TimeSpan IdleWait => TimeSpan.Zero;

    public bool IsClosed => GameWindow.IsClosed;

    public void Idle() => _window.RunFrame();

    public void Tap(Vector2 canvasPoint)
    {
        _window.FinishStageShots();
        Host.QueueTap(canvasPoint);
        _window.RunFrame();
    }

    public FocusNavigator Focus => _window.Focus;

    public FocusPress Press(InputAction action)
    {
        var press = _window.Press(action);
        if (press.Refusal is null)
        {
            _window.RunFrame();
        }
        return press;
    }

    public void Wait(float seconds) => _window.RunFor(seconds, _inBackground);

    public IReadOnlyList<string> TakeSounds() => _audio switch
    {
        RaylibAudioSystem device => device.TakePlayed(),
        RecordingAudioSystem recording => recording.TakePlayed().Select(s => s.Clip).ToArray(),
        _ => [],
    };

    public string? Screenshot(string path) => _window.RunFrame(path);
}
