using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Core;

/// <summary>
/// The "feedback on mistakes" setting, off by default and kept in its own key. Off, a mistake answers
/// as the game's rules have it: a wrong code clicks and resets, a wrong slide-box order or register
/// number only clicks, an item used where it does nothing does nothing. On, a wrong entry also buzzes
/// and shakes its lock, the nine-wheel lock keeps its wheels so one wrong letter is not nine to redo,
/// and an item that does nothing says so.
/// </summary>
public static class MistakeFeedback
{
    public const string OffLabel = "assist.mistakesOff";

    public const string OnLabel = "assist.mistakesOn";

    /// <summary>The label of the setting's button as it stands.</summary>
    public static string Label(Engine engine) => IsOn(engine) ? OnLabel : OffLabel;

    public static bool IsOn(Engine engine) => engine.Store.GetInt(SaveKeys.MistakeFeedback) == 1;

    public static void Set(Engine engine, bool on)
    {
        engine.Store.SetInt(SaveKeys.MistakeFeedback, on ? 1 : 0);
        engine.Store.Save();
    }
}
