namespace EscapeHall.Game.Ads;

/// <summary>The top and bottom banners as the game scene shows and removes them.</summary>
public interface IBanners
{
    /// <summary>Shows the bottom banner.</summary>
    void ShowBanner01();

    /// <summary>Shows the top banner.</summary>
    void ShowBanner();

    /// <summary>Removes the top banner.</summary>
    void BannaerInvisible();

    /// <summary>Removes the bottom banner.</summary>
    void BannaerInvisibleBottom();

    /// <summary>
    /// While a cutscene plays, both banners are hidden (kept, not destroyed, and a banner made meanwhile
    /// starts hidden), so a tap on them cannot leave the movie; afterwards they show again.
    /// </summary>
    void HoldForMovie(bool held);
}
