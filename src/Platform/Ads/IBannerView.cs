namespace EscapeHall.Platform.Ads;

/// <summary>A banner of the primary network. It appears by itself once loaded, unless hidden.</summary>
public interface IBannerView
{
    string UnitId { get; }

    AdSize Size { get; }

    AdPosition Position { get; }

    bool IsLoaded { get; }

    bool IsDestroyed { get; }

    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action? Clicked;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    /// <summary>Removes the banner and ends a load under way; nothing is reported after it.</summary>
    void Destroy();
}
