/*
 * Answers the game's requests to the machine: folders, language, links, sharing and memory. The
 * constructor settles the language and folder paths once, but a folder is created only when its
 * property is first read, and the clipboard can be replaced later. A link goes through UrlPolicy,
 * then BrowserOpener builds the command and the process starter runs it; a review request takes
 * the same path with the store page. Refused addresses, failed starts and failed copies end as log
 * warnings, not exceptions.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Platform.Device;

/// <summary>The device for Linux, macOS and Windows builds, also when told to behave as a phone.</summary>
public sealed class DesktopDevice : IDevice
{
    public const string DefaultShareNotice = "Copied to the clipboard";

    private readonly DeviceSettings _settings;
    private readonly ILog _log;
    private readonly IProcessStarter _starter;
    private readonly HostOs _os;
    private readonly Lazy<string> _dataFolder;
    private readonly Lazy<string> _cacheFolder;
    private readonly Lazy<string> _stateFolder;

    public DesktopDevice(DeviceSettings settings, ILog log, IClipboard? clipboard = null)
        : this(settings, log, clipboard, new SystemProcessStarter(), HostEnvironment.Current())
    {
    }

    internal DesktopDevice(DeviceSettings settings, ILog log, IClipboard? clipboard, IProcessStarter starter, HostEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        _settings = settings;
        _log = log;
        _starter = starter;
        _os = environment.Os;
        Clipboard = clipboard ?? new NoClipboard(log);
        Language = settings.Language ?? LanguageDetector.FromCulture(environment.UiCulture);

        // Paths are worked out here, so a missing home or system folder that is needed throws from
        // the constructor and not at the first save.
        var folders = UserFolders.Resolve(settings, environment);
        _dataFolder = CreatedOnFirstUse(folders.Data);
        _cacheFolder = CreatedOnFirstUse(folders.Cache);
        _stateFolder = CreatedOnFirstUse(folders.State);
    }

    public event Action<string>? Notice;

    public RuntimePlatform Platform => _settings.Platform;

    public SystemLanguage Language { get; }

    public string DataFolder => _dataFolder.Value;

    public string CacheFolder => _cacheFolder.Value;

    public string StateFolder => _stateFolder.Value;

    /// <summary>Settable because the window, which owns the real clipboard, opens after the device exists.</summary>
    public IClipboard Clipboard { get; set; }

    /// <summary>What the player is told after <see cref="Share"/>; the game sets it in the player's language.</summary>
    public string ShareNotice { get; set; } = DefaultShareNotice;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri, out var reason))
        {
            // A refused address can be very long or hold line breaks, so it is logged through
            // ForLog; the later messages use the accepted address, which has passed the checks.
            _log.Warning($"refused to open {UrlPolicy.ForLog(url)}: {reason}");
            return false;
        }

        var startInfo = BrowserOpener(_os, uri.AbsoluteUri);
        try
        {
            _starter.Start(startInfo);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // A missing opener, such as a Linux machine without xdg-open, arrives here and becomes
            // false; exceptions outside the filter reach the caller.
            _log.Warning($"could not open {uri.AbsoluteUri}: no browser could be started with {startInfo.FileName} ({ex.Message})");
            return false;
        }

        // Success means that the opener was started. It is not waited for, so a browser that fails
        // afterwards still counts as opened.
        _log.Info($"opened {uri.AbsoluteUri}");
        return true;
    }

    public void Share(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!Clipboard.SetText(text))
        {
            _log.Warning("could not share: the text was not copied to a clipboard");
            return;
        }
        // Raised only after the copy succeeded, so the player is not told of a copy that did not
        // happen.
        Notice?.Invoke(ShareNotice);
    }

    public void RequestReview()
    {
        if (string.IsNullOrEmpty(_settings.StorePageUrl))
        {
            _log.Info("review requested, but no store page is set");
            return;
        }
        // The result is dropped because OpenUrl has already logged a refusal or failure.
        OpenUrl(_settings.StorePageUrl);
    }

    public TrackingStatus RequestTrackingAuthorization()
    {
        if (Platform == RuntimePlatform.IPhone)
        {
            _log.Info("tracking prompt requested; a desktop has none to show, answering Authorized");
        }
        return TrackingStatus.Authorized;
    }

    public void CollectGarbage()
    {
        // This setting covers the next blocking full collection and then resets itself, so it has
        // to come before the first Collect and be set anew on each call.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // What the finalizers let go of is collected too.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>
    /// The program that opens an address in the user's browser, given the address as one argument and
    /// started without a shell. Windows's "start" is a shell built-in, so rundll32's handler stands in for it.
    /// </summary>
    internal static ProcessStartInfo BrowserOpener(HostOs os, string address)
    {
        var startInfo = new ProcessStartInfo
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        switch (os)
        {
            case HostOs.Windows:
                startInfo.FileName = "rundll32.exe";
                startInfo.ArgumentList.Add("url.dll,FileProtocolHandler");
                break;
            case HostOs.MacOS:
                startInfo.FileName = "open";
                break;
            default:
                startInfo.FileName = "xdg-open";
                break;
        }
        // ArgumentList does the quoting, so an & in a query stays inside the one argument. On
        // Windows the address must follow the handler name added above.
        startInfo.ArgumentList.Add(address);
        return startInfo;
    }

    /// <summary>
    /// PublicationOnly does not cache an exception, so a folder that could not be created is tried
    /// again at the next read. Two threads may both run the factory, which is harmless because
    /// CreateDirectory accepts an existing folder.
    /// </summary>
    private static Lazy<string> CreatedOnFirstUse(string path) =>
        new(() => Directory.CreateDirectory(path).FullName, LazyThreadSafetyMode.PublicationOnly);
}
