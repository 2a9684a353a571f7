using System.Reflection;
using EscapeHall.Desktop.Audio;
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Content;
using EscapeHall.Desktop.Logging;
using EscapeHall.Desktop.Rendering;
using EscapeHall.Desktop.Storage;
using EscapeHall.Desktop.Window;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;
using EscapeHall.Platform.Timing;
using Raylib_cs;

namespace EscapeHall.Desktop.Hosting;

/// <summary>Puts the program together from the command line's choices and runs it, in a window or headless.</summary>
public static class Launcher
{
    public const string LogFileName = "escape-hall.log";

    public static string Version =>
        typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static int Run(DesktopOptions options) => Run(options, drive: null);

    /// <summary>The language the player gets, for the log: its name, the labels' column, and where it came from.</summary>
    internal static string LanguageName(SystemLanguage language, string? option)
    {
        var name = language switch
        {
            SystemLanguage.ChineseSimplified => "Chinese (Simplified)",
            SystemLanguage.ChineseTraditional => "Chinese (Traditional)",
            SystemLanguage.Chinese => "Chinese (no script given)",
            SystemLanguage.Other => "not one the game has",
            _ => language.ToString(),
        };
        var from = option is null ? "the system's" : $"--lang {option}";
        return $"{name}, labels \"{LabelTable.Column(language)}\", from {from}";
    }

    /// <summary>
    /// Runs the program; in a window, <paramref name="drive"/> (when given) takes over from the script
    /// or the player once the first scene has started and returns the exit code. Benches use it.
    /// </summary>
    public static int Run(DesktopOptions options, Func<GameWindow, int>? drive)
    {
        using var log = new DesktopLog(Console.Error, options.ConsoleLogLevel);
        DesktopDevice device;
        DataFolderLock? folderLock;
        try
        {
            device = new DesktopDevice(new DeviceSettings
            {
                Platform = options.Platform,
                Language = options.Language is { } code ? LanguageDetector.FromCode(code) : null,
                DataFolder = options.DataDirectory,
                CacheFolder = options.DataDirectory is { } data ? Path.Combine(data, "cache") : null,
            }, log, new RaylibClipboard());
            // Taken before the log file is, so a second copy neither rotates the first one's log nor opens its save.
            folderLock = DataFolderLock.TryTake(device.DataFolder);
            if (folderLock is not null)
            {
                log.AttachFile(new RotatingFileLog(Path.Combine(device.StateFolder, LogFileName)));
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            log.Error($"the game's folders cannot be used: {e.Message}");
            return 1;
        }
        device.ShareNotice = LabelTable.Text("notice.copied", device.Language);
        using var heldLock = folderLock;
        if (folderLock is null)
        {
            log.Error($"{DataFolderLock.AlreadyRunningMessage} on the data folder {device.DataFolder}; this copy leaves the save alone and stops.");
            return ShowAlreadyRunning(options, device, log);
        }
        if (folderLock.NotHeldBecause is { } why)
        {
            log.Warning($"the data folder {device.DataFolder} cannot be locked against a second copy of the game ({why})");
        }
        log.Info($"Escape Hall {Version} starting as {options.Platform}, language {LanguageName(device.Language, options.Language)}; save in {device.DataFolder}, log in {log.FilePath}");
        if (options.ContentUrl is not null || options.ContentDirectory is not null || options.Ads != AdSimulation.House)
        {
            log.Info($"content {options.ContentUrl?.ToString() ?? options.ContentDirectory ?? "built in"}, ads {options.Ads}");
        }

        // The content server, the game's scenes, the store and the release's links and texts (the one
        // settings file shipped beside the program) get ready while the window opens: each takes a
        // while (the server about 150 ms, the scenes about 50 ms, the links about 30 ms, the window
        // about 170 ms) and none needs another.
        var release = Task.Run(() => ReleaseLinks.Load(Path.Combine(AppContext.BaseDirectory, ReleaseLinks.FileName), log));
        var serving = Task.Run(() => ContentServing.Open(options.ContentUrl, options.ContentDirectory, log));
        using var stopServer = new Disposer(serving);
        var choosing = Task.Run(() => ChooseScenes(options, log));
        var opening = Task.Run(() => new SqlitePrefsStore(device.DataFolder, log));
        var fetching = Task.Run(() => new HttpClientFetcher(log));
        using var http = new Disposer<HttpClientFetcher>(fetching);
        if (options.Headless)
        {
            using var store = opening.Result;
            var (source, catalog, first, sprites, _) = choosing.Result;
            return RunHeadless(options, source, catalog, first, sprites, store, device, fetching.Result, serving.Result.Settings, release.Result, log);
        }
        return RunWindow(options, choosing, opening, device, fetching, serving, release, log, drive);
    }

    /// <summary>
    /// The second copy on a data folder: in a window, says so until the player closes it (or, with a
    /// script, while the script runs, so the message can be looked at); exit code 1.
    /// </summary>
    private static int ShowAlreadyRunning(DesktopOptions options, DesktopDevice device, ILog log)
    {
        if (options.Headless)
        {
            return 1;
        }
        RaylibLogBridge.Install(log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!GameWindow.Open(options.Window, WindowPlacement.Load(device.DataFolder), options.Fullscreen, log))
        {
            return 1;
        }
        try
        {
            using var http = new HttpClientFetcher(log);
            var services = new EngineServices { Store = new MemoryPrefsStore(), Audio = new RecordingAudioSystem(), Http = http, Device = device, Log = log, Content = new ContentSettings() };
            var host = new GameHost(services, new SystemClock(), GameScenes.Source, GameScenes.Controllers, new HostOptions());
            using var renderer = new SceneRenderer(new GlyphFonts(FontFile.Packaged(), log), options.TextureBudgetMegabytes * 1024L * 1024L, log);
            var pictures = PicturesFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
            using var window = new GameWindow(host, renderer, null, log, device.DataFolder, pictures)
            {
                Message = $"{DataFolderLock.AlreadyRunningMessage}.\nThis copy leaves the save in\n{device.DataFolder}\nalone. Close this window.",
            };
            if (options.Script is { } script)
            {
                RunScript(script, new AutomationRunner(new WindowAutomationDriver(window, services.Audio)));
                return 1;
            }
            while (!GameWindow.IsClosed)
            {
                window.RunFrame();
            }
            return 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static (ISceneSource Source, ControllerCatalog Catalog, string? First, Func<string, Sprite?>? Sprites, string? WhyNone) ChooseScenes(DesktopOptions options, ILog log)
    {
        if (options.ScenesDirectory is { } folder)
        {
            var scenes = SceneFolder.Open(folder, log);
            var first = scenes.Source.BuildOrder.Count > 0 ? scenes.Source.BuildOrder[0] : null;
            var why = first is null ? $"{folder} holds no scenes" : null;
            return (scenes.Source, GameScenes.Controllers, first, scenes.Sprite, why);
        }
        var source = GameScenes.Source;
        if (GameScenes.FirstScene is { } firstScene)
        {
            ReadAndDrop(source, firstScene, GameScenes.Controllers, GameScenes.Sprites);
        }
        return (source, GameScenes.Controllers, GameScenes.FirstScene, GameScenes.Sprites,
            GameScenes.FirstScene is null ? "the game has no scenes yet; start with --scenes DIR to play scene files" : null);
    }

    /// <summary>
    /// Reads a scene and drops what was read: done off the main thread before the scene is started,
    /// it loads the reader's and the scene's types and readies their code, which the scene's first
    /// frame would otherwise wait for. A scene that cannot be read is left for its real start to report.
    /// </summary>
    private static void ReadAndDrop(ISceneSource source, string sceneName, ControllerCatalog catalog, Func<string, Sprite?>? sprites)
    {
        try
        {
            var (fileName, text) = source.Read(sceneName);
            SceneFileReader.Read(fileName, text, catalog, sprites, new SceneObject(sceneName));
        }
        catch (Exception e) when (e is SceneFileException or IOException or ArgumentException or InvalidOperationException)
        {
        }
    }

    /// <summary>Loads the first scene; a scene that cannot be read leaves the window empty, with the reason.</summary>
    private static string? Start(GameHost host, string? first, string? whyNone, ILog log)
    {
        if (first is null)
        {
            log.Warning($"nothing to show: {whyNone}");
            return $"No scenes to show.\n{whyNone}";
        }
        try
        {
            host.Start(first);
            log.Info($"started scene {first}");
            return null;
        }
        catch (Exception e) when (e is SceneFileException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"scene {first} could not be started: {e.Message}");
            return $"Scene {first} could not be started.\n{e.Message}";
        }
    }

    private static int RunHeadless(DesktopOptions options, ISceneSource source, ControllerCatalog catalog, string? first, Func<string, Sprite?>? sprites,
        SqlitePrefsStore store, IDevice device, IHttpFetcher http, ContentSettings content, ReleaseLinks release, ILog log)
    {
        var host = HeadlessHost.Create(source, catalog, store, device, http, log, content: content);
        release.Register(host.Engine);
        SaveReporting.Attach(store, host.Engine, log);
        host.Engine.Scenes.SpriteLookup = sprites;
        AdsSetup.Install(host.Engine, options.Ads);
        Start(host, first, "no scenes", log);
        // Downloads take real time, which headless waits would otherwise never give them.
        return RunScript(options.Script!, new AutomationRunner(new HeadlessAutomationDriver(host, () => StartAssetBundleManager.IsDownloading(host.Engine), KeyBindings.Targets)));
    }

    private static int RunWindow(DesktopOptions options, Task<(ISceneSource Source, ControllerCatalog Catalog, string? First, Func<string, Sprite?>? Sprites, string? WhyNone)> choosing,
        Task<SqlitePrefsStore> opening, DesktopDevice device, Task<HttpClientFetcher> fetching, Task<(ContentSettings Settings, ContentServer? Server)> serving, Task<ReleaseLinks> release, ILog log, Func<GameWindow, int>? drive)
    {
        using var store = new StoreWhenOpen(opening);
        // The font is read out of the program while the window opens.
        var font = Task.Run(() => FontFile.Packaged(device.Language));
        MallocTuning.Apply(log);
        RaylibLogBridge.Install(log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        if (!GameWindow.Open(options.Window, WindowPlacement.Load(device.DataFolder), options.Fullscreen, log))
        {
            return 1;
        }
        // Start-up is logged in full; after it Raylib would log every texture it loads.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var raylibAudio = RaylibAudioSystem.TryOpen(log);
        IAudioSystem audio = raylibAudio is null ? new RecordingAudioSystem() : raylibAudio;
        try
        {
            var (source, catalog, first, sprites, whyNone) = choosing.Result;
            var content = serving.Result.Settings;
            var http = fetching.Result;
            var services = new EngineServices { Store = store.Value, Audio = audio, Http = http, Device = device, Log = log, Content = content };
            var host = new GameHost(services, new SystemClock(), source, catalog, new HostOptions { RethrowFaults = options.Script is not null });
            release.Result.Register(host.Engine);
            SaveReporting.Attach(store.Value, host.Engine, log);
            host.Engine.Scenes.SpriteLookup = sprites;
            AdsSetup.Install(host.Engine, options.Ads);
            using var renderer = new SceneRenderer(new GlyphFonts(font.Result, log), options.TextureBudgetMegabytes * 1024L * 1024L, log);
            var pictures = PicturesFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
            using var window = new GameWindow(host, renderer, raylibAudio, log, device.DataFolder, pictures);
            if (options.StageShotsDirectory is { } shots)
            {
                var keys = options.StageKeys?.Split(',') ?? [SaveKeys.HintCt];
                window.StageShots = new StageShots(shots, keys);
                log.Info($"a screenshot into {shots} at every change of scene or of {string.Join(", ", keys)}");
            }
            window.Message = Start(host, first, whyNone, log);
            if (drive is not null)
            {
                return drive(window);
            }
            if (options.Script is { } script)
            {
                var code = RunScript(script, new AutomationRunner(new WindowAutomationDriver(window, audio, () => StartAssetBundleManager.IsDownloading(window.Host.Engine))));
                window.FinishStageShots();
                return code;
            }
            while (!GameWindow.IsClosed)
            {
                window.RunFrame();
            }
            window.FinishStageShots();
            return 0;
        }
        finally
        {
            raylibAudio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private sealed class Disposer<T>(Task<T> making) : IDisposable
        where T : IDisposable
    {
        public void Dispose() => making.Result.Dispose();
    }

    private sealed class Disposer(Task<(ContentSettings Settings, ContentServer? Server)> serving) : IDisposable
    {
        public void Dispose() => serving.Result.Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private static int RunScript(string script, AutomationRunner runner)
    {
        var fromFile = script != "-";
        // Standard input is not closed here: closing it waits for the reading thread's pending read,
        // so a "quit" would wait until the other end closed the pipe.
        using var file = fromFile ? new StreamReader(script) : null;
        using var input = new ScriptInput(file ?? Console.In);
        return runner.Run(input, Console.Out, Console.Error, stopAtFailure: fromFile);
    }
}
