/*
 * Supplies scene names as compile-time strings; nameof makes each value its own identifier, so
 * renaming a constant changes the name.
 */
namespace EscapeHall.Game.Core;

/// <summary>The game's scenes by name.</summary>
public static class SceneNames
{
    public const string RX00_TitleScene = nameof(RX00_TitleScene);

    public const string LoadOstrelScene = nameof(LoadOstrelScene);

    public const string RX00_GameScene = nameof(RX00_GameScene);

    public const string RX00_CreditScene = nameof(RX00_CreditScene);
}
