namespace EscapeHall.Game.Core;

/// <summary>The game scene as the native ads and the inventory see it: the panels' record and what covers them.</summary>
public interface INativePanelHost
{
    NativePanelState NativePanelState { get; }

    /// <summary>The item close-up is open over the room.</summary>
    bool ItemCloseUpOpen { get; }

    /// <summary>The menu or the hint camera is open.</summary>
    bool OverlayOpen { get; }
}
