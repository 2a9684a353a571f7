using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using EscapeHall.Desktop.Audio;
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Rendering;
using EscapeHall.Game.Content;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Input;
using EscapeHall.Platform.Scenes;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace EscapeHall.Desktop.Window;

/// <summary>
/// The window host: one game frame per tick at the game's frame rate, drawn only when something
/// on screen can have changed. Input becomes taps through the engine's hit-testing; losing focus or
/// being minimised tells the game it is paused.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Escape Hall";

    private static readonly RlColor BarColor = new(28, 28, 30, 255);
    private static readonly RlColor CanvasColor = new(0, 0, 0, 255);

    private readonly GameHost _host;
    private readonly SceneRenderer _renderer;
    private readonly RaylibAudioSystem? _audio;
    private readonly ILog _log;
    private readonly string _placementFolder;
    private readonly string _picturesFolder;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly HashSet<string> _reportedFailures = [];
    private readonly GamepadReader _gamepad = new(new RaylibGamepad());
    private Letterbox _box;
    private double _nextFrame;
    private int _fingerprint;
    private bool _forceDraw = true;
    private IEnumerator<bool>? _warmUp;
    private bool _focused = true;
    private bool _paused;
    private bool _outlining;
    private int _focusVersion;
    private bool _presentedFirstFrame;
    private bool _pointing;
    private Slider? _dragged;
    private WindowSize _windowedSize;

    public GameWindow(GameHost host, SceneRenderer renderer, RaylibAudioSystem? audio, ILog log, string placementFolder, string picturesFolder)
    {
        _host = host;
        _renderer = renderer;
        _audio = audio;
        _log = log;
        _placementFolder = placementFolder;
        _picturesFolder = picturesFolder;
        _windowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        UpdateLetterbox();
        host.Engine.UnusedAssetsReleasing += renderer.Textures.ReleaseUnused;
        _warmUp = WarmUp();
    }

    /// <summary>A plain message drawn on the canvas, for when there are no scenes to show.</summary>
    public string? Message { get; set; }

    // Set when the system asks the program to end (a logout, a service stop, Ctrl+C in its terminal):
    // the frame loop then ends as if the window were closed, so the save and the window's place are kept.
    private static volatile bool _endRequested;
    private static PosixSignalRegistration[]? _endSignals;

    public static bool IsClosed => _endRequested || Raylib.WindowShouldClose();

    /// <summary>Screenshots at every change of stage, when asked for on the command line.</summary>
    public StageShots? StageShots { get; set; }

    /// <summary>How many frames were drawn and how many only stepped, for the log and the bench.</summary>
    public long DrawnFrames { get; private set; }

    public long SkippedFrames { get; private set; }

    /// <summary>The longest frame's work in milliseconds (the step and the drawing, not the wait after), and how many drawn frames took longer than a frame time.</summary>
    public double LongestFrameMilliseconds { get; private set; }

    public long LateFrames { get; private set; }

    public GameHost Host => _host;

    /// <summary>The keyboard's and the pad's focus, drawn as a ring while keys are in use.</summary>
    public FocusNavigator Focus { get; } = new(KeyBindings.Targets);

    /// <summary>Opens the window, sized as asked, or as last time, or the default shrunk to fit the monitor.</summary>
    public static bool Open(WindowSize? asked, WindowSize? remembered, bool fullscreen, ILog log)
    {
        // The content server's host takes these signals for itself and waits for the program to end,
        // which a window's loop never would on its own: the window answers them first.
        _endSignals ??= [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            _endRequested = true;
        }))];
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var size = asked ?? remembered ?? WindowPlacement.Default;
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("no window could be opened (is there a display? DISPLAY is " + (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : "unset") + ")");
            return false;
        }
        // The app's own icon, packaged in the game like the title picture.
        if (PackagedSprites.Find(PackagedSprites.AppIcon) is { } icon)
        {
            var image = Raylib.LoadImageFromMemory(".png", icon.Encoded.ToArray());
            Raylib.SetWindowIcon(image);
            Raylib.UnloadImage(image);
        }
        // Escape is the game's back key, not a way out of the program; the frame rate is paced by the host.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(WindowSize.Smallest * 2, WindowSize.Smallest * 2);
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (asked is null && remembered is null)
        {
            var fitted = WindowPlacement.FitToMonitor(size, monitorWidth, monitorHeight);
            if (fitted != size)
            {
                Raylib.SetWindowSize(fitted.Width, fitted.Height);
            }
            size = fitted;
        }
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            Raylib.SetWindowPosition(Math.Max(0, (monitorWidth - size.Width) / 2), Math.Max(0, (monitorHeight - size.Height) / 2));
        }
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        log.Info($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} on a {monitorWidth}x{monitorHeight} monitor");
        return true;
    }

    /// <summary>
    /// Runs one frame: input, the game's step, drawing when needed, then sleeps to the next frame time.
    /// With a screenshot path the frame is drawn and saved there; returns why not, or null.
    /// </summary>
    public string? RunFrame(string? screenshotPath = null)
    {
        var started = _clock.Elapsed.TotalMilliseconds;
        var sceneBefore = _host.Engine.Scenes.ActiveScene;
        HandleWindow();
        HandleInput();
        var stepStarted = _clock.Elapsed.TotalMilliseconds;
        try
        {
            _host.Step();
        }
        catch (Exception e) when (e is not EngineFaultException)
        {
            // A scene change that cannot be carried out keeps the scene that was there; the player hears of it in the log once.
            if (_reportedFailures.Add(e.Message))
            {
                _log.Error($"the frame failed: {e.Message}");
            }
        }
        var drawStarted = _clock.Elapsed.TotalMilliseconds;
        UpdatePointer();
        var stageShot = StageShots?.Observe(_host, _clock.Elapsed.TotalSeconds);
        var fingerprint = FrameFingerprint.Of(_host.LoadedScenes);
        var draw = _forceDraw || _host.LastFrameWasBusy || fingerprint != _fingerprint || screenshotPath is not null || stageShot is not null;
        _fingerprint = fingerprint;
        string? screenshotError = null;
        if (draw)
        {
            screenshotError = Draw(screenshotPath, stageShot);
            _forceDraw = false;
            DrawnFrames++;
        }
        else
        {
            Raylib.PollInputEvents();
            SkippedFrames++;
            // A frame with nothing to draw does one piece of work the first scenes would otherwise stall a frame on.
            if (_warmUp is not null && !_warmUp.MoveNext())
            {
                _warmUp.Dispose();
                _warmUp = null;
            }
        }
        _audio?.Update();
        var ended = _clock.Elapsed.TotalMilliseconds;
        if (_host.Engine.Scenes.ActiveScene is { } scene && scene != sceneBefore && sceneBefore is not null)
        {
            // A scene's first frame is the one most likely to be slow; the log says where its time went.
            _log.Info($"first frame of {scene.Name}: {ended - started:F0} ms, of which the step {drawStarted - stepStarted:F0} ms and the pointer and drawing {ended - drawStarted:F0} ms");
        }
        NoteFrameTime(ended - started, draw);
        Pace();
        return screenshotError;
    }

    /// <summary>
    /// Draws the change of stage still settling: before a tap (which would change the picture) and at
    /// the end of a run, so the last stage has its screenshot too.
    /// </summary>
    public void FinishStageShots()
    {
        if (StageShots?.Flush() is { } path && !IsClosed)
        {
            Draw(null, path);
        }
    }

    /// <summary>
    /// Runs frames until the game's own clock (unscaled) has moved on by the seconds, or the window
    /// closes. The game counts at most a third of a second for one frame, so on a loaded machine real
    /// time runs ahead of it, and a script waiting by real time would look before the game got there.
    /// Time that passes while <paramref name="inBackground"/> holds (a download, whose length is the
    /// machine's and the network's, not the game's) does not count, for up to 30 s of it, as headless.
    /// </summary>
    public void RunFor(double seconds, Func<bool>? inBackground = null)
    {
        const double BackgroundLimit = 30;
        var time = _host.Engine.Time;
        double counted = 0, background = 0;
        while (counted < seconds && !IsClosed)
        {
            var waiting = background < BackgroundLimit && inBackground?.Invoke() == true;
            var before = time.UnscaledTime;
            RunFrame();
            var step = time.UnscaledTime - before;
            if (waiting)
            {
                background += step;
            }
            else
            {
                counted += step;
            }
        }
    }

    public void Dispose()
    {
        _host.Engine.UnusedAssetsReleasing -= _renderer.Textures.ReleaseUnused;
        var size = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? _windowedSize : new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        try
        {
            Directory.CreateDirectory(_placementFolder);
            WindowPlacement.Save(_placementFolder, size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the window size could not be kept for next time: {e.Message}");
        }
        _log.Info($"window closed after {DrawnFrames} drawn and {SkippedFrames} undrawn frames ({LateFrames} late, the longest {LongestFrameMilliseconds:F0} ms); pictures decoded {_renderer.Textures.Decodes} times, at most {_renderer.Textures.PeakBytes / (1024 * 1024)} MB held");
    }

    private void HandleWindow()
    {
        if (Raylib.IsWindowResized())
        {
            UpdateLetterbox();
            if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            {
                _windowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            }
            _forceDraw = true;
        }
        // Only a change counts: a window that never had focus (a display without a window manager) is not paused.
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused && !_paused)
            {
                _paused = true;
                _host.NotifyPaused(true);
            }
            else if (focused && _paused)
            {
                _paused = false;
                _host.NotifyPaused(false);
            }
            _forceDraw = true;
        }
    }

    private void HandleInput()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyBindings.Fullscreen) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
            UpdateLetterbox();
            _forceDraw = true;
        }
        if (Raylib.IsKeyPressed(KeyBindings.Screenshot))
        {
            SaveScreenshotToPictures();
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var point = Raylib.GetMousePosition();
            _dragged = null;
            if (_box.IsOnCanvas(point))
            {
                FinishStageShots();
                var canvasPoint = _box.ToCanvas(point);
                _dragged = _host.HitTest(canvasPoint) is { Reaches: true, Receiver: Slider slider } ? slider : null;
                _host.QueueTap(canvasPoint);
            }
        }
        else if (_dragged is not null && Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            // A slider follows the pointer while the button is held, as a finger drags it on a phone.
            if (Raylib.GetMouseDelta().X != 0f)
            {
                var rect = _dragged.Owner.WorldBounds;
                var x = Math.Clamp(_box.ToCanvas(Raylib.GetMousePosition()).X, rect.X, rect.XMax - 0.01f);
                _host.QueueTap(new Vector2(x, rect.CenterY));
            }
        }
        else
        {
            _dragged = null;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetMouseDelta() != Vector2.Zero)
        {
            Focus.HideRing();
        }
        foreach (var (key, action) in KeyBindings.Presses)
        {
            var repeats = action is InputAction.FocusUp or InputAction.FocusDown or InputAction.FocusLeft or InputAction.FocusRight;
            if ((Raylib.IsKeyPressed(key) || (repeats && Raylib.IsKeyPressedRepeat(key))) && !(alt && key == KeyboardKey.Enter))
            {
                Press(action);
            }
        }
        foreach (var action in _gamepad.Poll(_clock.Elapsed.TotalSeconds))
        {
            Press(action);
        }
        var outlining = Raylib.IsKeyDown(KeyBindings.ShowTappable) || _gamepad.RevealHeld || Focus.RevealLatched;
        if (outlining != _outlining)
        {
            _outlining = outlining;
            _forceDraw = true;
        }
        if (Focus.Version != _focusVersion)
        {
            _focusVersion = Focus.Version;
            _forceDraw = true;
        }
    }

    /// <summary>A key's or a pad button's action; the frame that follows delivers a tap it queued. Refused presses do nothing, as a tap on a covered button does.</summary>
    public FocusPress Press(InputAction action)
    {
        if (action is not (InputAction.FocusUp or InputAction.FocusDown or InputAction.FocusLeft or InputAction.FocusRight or InputAction.Reveal))
        {
            FinishStageShots();
        }
        return Focus.Perform(action, _host);
    }

    private void UpdatePointer()
    {
        var point = Raylib.GetMousePosition();
        var pointing = _box.IsOnCanvas(point) && _host.HitTest(_box.ToCanvas(point)).Reaches;
        if (pointing != _pointing)
        {
            _pointing = pointing;
            Raylib.SetMouseCursor(pointing ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    private string? Draw(string? screenshotPath, string? stageShot = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        var (topLeft, size) = _box.CanvasArea;
        var (x, y, w, h) = ((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        Raylib.DrawRectangle(x, y, w, h, CanvasColor);
        Raylib.BeginScissorMode(x, y, w, h);
        _renderer.Draw(_host.LoadedScenes, _box);
        if (Message is { } message)
        {
            _renderer.DrawMessage(message, _box);
        }
        if (_outlining)
        {
            RevealOverlay.Draw(_renderer, _host.LoadedScenes.ToArray(), _host.Engine, _box);
        }
        if (Focus.RingShown && Focus.Peek(_host.LoadedScenes) is { } focused)
        {
            SceneRenderer.FocusRing(focused, _box);
        }
        Raylib.EndScissorMode();
        string? error = null;
        if (screenshotPath is not null)
        {
            error = SaveScreen(screenshotPath);
        }
        if (stageShot is not null && SaveScreen(stageShot) is { } failed && _reportedFailures.Add(failed))
        {
            _log.Warning(failed);
        }
        Raylib.EndDrawing();
        if (!_presentedFirstFrame)
        {
            _presentedFirstFrame = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            _log.Info($"first frame presented {sinceStart.TotalMilliseconds:F0} ms after the process started");
        }
        return error;
    }

    // Read back before the buffers swap, while the frame is surely in the back buffer.
    private static string? SaveScreen(string path)
    {
        // The read-back is at render size, which a high-density display makes larger than the window.
        if (ScreenshotLimit.Refusal(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) is { } tooLarge)
        {
            return tooLarge;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int length;
            byte* png;
            fixed (byte* type = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            }
            if (png == null || length <= 0)
            {
                return "the screen could not be encoded as PNG";
            }
            try
            {
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (folder is not null)
                {
                    Directory.CreateDirectory(folder);
                }
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, length).ToArray());
            }
            finally
            {
                Raylib.MemFree(png);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the screenshot could not be written to {path}: {e.Message}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void SaveScreenshotToPictures()
    {
        var path = Path.Combine(_picturesFolder, $"escape-hall-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        if (Draw(path) is { } error)
        {
            _log.Warning(error);
        }
        else
        {
            _log.Info($"screenshot saved to {path}");
        }
    }

    private void UpdateLetterbox()
    {
        var canvas = _host.Engine.Scenes.CanvasSize;
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _box = new Letterbox(canvas, new Vector2(Math.Max(1, width), Math.Max(1, height)));
        if (width > 0 && height > 0)
        {
            var (screenWidth, screenHeight) = _box.ScreenSize;
            _host.Engine.Screen.Resize(screenWidth, screenHeight);
        }
    }

    /// <summary>The blur shader compiled and the packaged pictures (the title's, the loading scene's) decoded, one per step.</summary>
    private IEnumerator<bool> WarmUp()
    {
        _renderer.PrepareBlur();
        yield return true;
        foreach (var name in PackagedSprites.Names)
        {
            if (name != PackagedSprites.AppIcon && PackagedSprites.Find(name) is { } sprite)
            {
                _renderer.Textures.TryGet(sprite, out _);
                yield return true;
            }
        }
    }

    private void NoteFrameTime(double milliseconds, bool drawn)
    {
        // The first frame opens the window and the font, which no later frame repeats.
        if (DrawnFrames + SkippedFrames <= 1)
        {
            return;
        }
        LongestFrameMilliseconds = Math.Max(LongestFrameMilliseconds, milliseconds);
        var rate = _host.Engine.Frame.TargetFrameRate;
        if (drawn && milliseconds > 1000d / (rate > 0 ? rate : 60))
        {
            LateFrames++;
        }
    }

    private void Pace()
    {
        var rate = _host.Engine.Frame.TargetFrameRate;
        var frameTime = 1d / (rate > 0 ? rate : 60);
        var now = _clock.Elapsed.TotalSeconds;
        _nextFrame += frameTime;
        if (_nextFrame < now - (frameTime * 4))
        {
            // Far behind (a stall, a slow frame): start counting again from now instead of rushing.
            _nextFrame = now;
            return;
        }
        var wait = _nextFrame - now;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }
}
