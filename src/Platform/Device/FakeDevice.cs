namespace EscapeHall.Platform.Device;

/// <summary>
/// A device for tests: every answer is settable and every request is remembered. Addresses pass the
/// same checks as on the real device, so a test sees a bad address refused. Folders are never created.
/// </summary>
public sealed class FakeDevice : IDevice
{
    private readonly List<string> _openedUrls = [];
    private readonly List<string> _refusedUrls = [];
    private readonly List<string> _sharedTexts = [];

    public FakeDevice(string? rootFolder = null)
    {
        var root = rootFolder ?? Path.Combine(Path.GetTempPath(), $"escape-hall-fake-{Guid.NewGuid():N}");
        DataFolder = Path.Combine(root, "data");
        CacheFolder = Path.Combine(root, "cache");
        StateFolder = Path.Combine(root, "state");
    }

    public event Action<string>? Notice;

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    public string DataFolder { get; set; }

    public string CacheFolder { get; set; }

    public string StateFolder { get; set; }

    /// <summary>False plays a machine where no browser opens: valid addresses are then refused too, and not recorded as opened.</summary>
    public bool BrowserAvailable { get; set; } = true;

    public string? StorePageUrl { get; set; }

    /// <summary>Raised through <see cref="Notice"/> on each share; null raises nothing.</summary>
    public string? ShareNotice { get; set; } = DesktopDevice.DefaultShareNotice;

    public TrackingStatus TrackingAnswer { get; set; } = TrackingStatus.Authorized;

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public IReadOnlyList<string> RefusedUrls => _refusedUrls;

    public IReadOnlyList<string> SharedTexts => _sharedTexts;

    public int ReviewRequests { get; private set; }

    public int TrackingRequests { get; private set; }

    public int GarbageCollections { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!BrowserAvailable || !UrlPolicy.TryAccept(url, out var uri, out _))
        {
            _refusedUrls.Add(url);
            return false;
        }
        _openedUrls.Add(uri.AbsoluteUri);
        return true;
    }

    public void Share(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _sharedTexts.Add(text);
        if (ShareNotice is not null)
        {
            Notice?.Invoke(ShareNotice);
        }
    }

    public void RequestReview()
    {
        ReviewRequests++;
        if (StorePageUrl is not null)
        {
            OpenUrl(StorePageUrl);
        }
    }

    public TrackingStatus RequestTrackingAuthorization()
    {
        TrackingRequests++;
        return Platform == RuntimePlatform.IPhone ? TrackingAnswer : TrackingStatus.Authorized;
    }

    public void CollectGarbage() => GarbageCollections++;
}
