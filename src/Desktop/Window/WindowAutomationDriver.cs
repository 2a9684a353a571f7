using System.Numerics;
using EscapeHall.Desktop.Audio;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;

namespace EscapeHall.Desktop.Window;

/// <summary>Runs scripts in the real window: the window keeps drawing between commands, and wait runs until the game's clock has moved on by that much.</summary>
public sealed class WindowAutomationDriver : IAutomationDriver
{
    private readonly GameWindow _window;
    private readonly IAudioSystem _audio;

    public WindowAutomationDriver(GameWindow window, IAudioSystem audio)
    {
        _window = window;
        _audio = audio;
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

    public void Wait(float seconds) => _window.RunFor(seconds);

    public IReadOnlyList<string> TakeSounds() => _audio switch
    {
        RaylibAudioSystem device => device.TakePlayed(),
        RecordingAudioSystem recording => recording.TakePlayed().Select(s => s.Clip).ToArray(),
        _ => [],
    };

    public string? Screenshot(string path) => _window.RunFrame(path);
}
