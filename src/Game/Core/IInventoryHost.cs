namespace EscapeHall.Game.Core;

/// <summary>What the inventory asks of the game scene when its close-up opens and closes.</summary>
public interface IInventoryHost
{
    NativePanelState NativePanelState { get; }

    void visibleBtn();

    void inVisibleBtn();

    void nativeVisibleCheck();

    void nativeInVisibleCheck();
}
