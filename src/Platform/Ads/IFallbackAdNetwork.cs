namespace EscapeHall.Platform.Ads;

/// <summary>The fallback ad network: its units and banners sit on nodes of the loaded scenes, found by name.</summary>
public interface IFallbackAdNetwork
{
    /// <summary>Asks later loads for ads that do not use the player's profile.</summary>
    bool NonPersonalized { get; set; }

    /// <summary>The unit on the node of that name, or none when no such node carries one.</summary>
    IFallbackAdUtility? FindUtility(string nodeName);

    IFallbackBanner? FindBanner(string nodeName);
}
