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
}
