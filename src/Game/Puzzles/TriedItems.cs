using EscapeHall.Game.Core;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The items the player tried on places where they do nothing, kept in one key of our own as
/// "item@button" pairs joined by "|", so the reveal can say so after a restart.
/// </summary>
public static class TriedItems
{
    private const char Separator = '|';
    private const char Pair = '@';

    public static void Add(IPrefsStore store, string button, string item)
    {
        if (Has(store, button, item))
        {
            return;
        }
        var old = store.GetString(SaveKeys.TriedItems);
        store.SetString(SaveKeys.TriedItems, (old.Length > 0 ? old + Separator : "") + item + Pair + button);
        store.Save();
    }

    /// <summary>Whether this item was tried on the button; with no item, whether any was.</summary>
    public static bool Has(IPrefsStore store, string button, string? item) =>
        store.GetString(SaveKeys.TriedItems).Split(Separator, StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(Pair))
            .Any(p => p.Length == 2 && p[1] == button && (string.IsNullOrEmpty(item) || p[0] == item));
}
