using EscapeHall.Game.Core;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The reveal's view of one moment of a play: for each laid-out node, whether something is left
/// behind it, read from the store and the game's own tables (the laid-out rows say what lies where,
/// the item chain, locks and hotspots what each tap does). It says only that something is left, never
/// what: a place that takes an item counts only while the player holds that item, and a place that
/// only shows a clue counts as nothing left, so the marks point at no answer.
/// </summary>
public sealed class HotspotReveal
{
    private static readonly IReadOnlySet<string> Empty = new HashSet<string>();

    // Hotspots whose tap shows a clue and changes nothing (filled further by the uses that write no key).
    private static readonly HashSet<string> Looks = [ViewNames.HotspotHandler(ViewNames.R01_Pyramid00_02), ViewNames.HotspotHandler(ViewNames.R03_Mirror00_03)];

    // What a hotspot's tap leads to, by its handler: a view, a choice of views, or a use of one item.
    private static readonly Dictionary<string, string> Opens = BuildOpens();
    private static readonly Dictionary<string, ProgressViewRule> Progress = ItemChain.ProgressViews.ToDictionary(r => r.Handler);
    private static readonly Dictionary<string, List<Use>> Uses = BuildUses();
    private static readonly Dictionary<string, string> LockKeys = BuildLockKeys();
    private static readonly ILookup<string, LaidOutNode> ByParent = LaidOutNodes.Rows.Where(r => r.Kind != LaidOutKind.SetPicture).ToLookup(r => r.Parent);
    private static readonly Dictionary<string, LaidOutNode> ByNode = LaidOutNodes.Rows.ToDictionary(r => r.Node);
    private static readonly Dictionary<string, int> ScreenRoom = ViewNames.RoomScreens.Select((s, i) => (s, i)).ToDictionary(p => p.s, p => p.i);

    private readonly IPrefsStore _store;
    private readonly HashSet<string> _held;
    private readonly Dictionary<string, IReadOnlySet<string>> _leaves = [];
    private readonly HashSet<string> _visiting = [];

    private HotspotReveal(IPrefsStore store)
    {
        _store = store;
        _held = [.. Enumerable.Range(0, SaveKeys.InventorySlotCount).Select(i => store.GetString(SaveKeys.InventorySlot(i))).Where(s => s.Length > 0)];
    }

    /// <summary>The reveal as the store stands now; make a new one after the store changes.</summary>
    public static HotspotReveal Of(IPrefsStore store) => new(store);

    /// <summary>Whether the reveal knows what a tap on this laid-out node does.</summary>
    public static bool Knows(string node) => ByNode.TryGetValue(node, out var row) && row.Kind switch
    {
        LaidOutKind.Hotspot => Kind(ViewNames.HotspotHandler(row.View!)) is not null,
        LaidOutKind.SetPicture => false,
        _ => true,
    };

    /// <summary>The mark of a node; nodes that are no place of the rooms get none.</summary>
    public RevealMark Mark(string node) =>
        !ByNode.TryGetValue(node, out var row) || row.Kind == LaidOutKind.SetPicture ? RevealMark.None
        : LeavesOf(row).Count > 0 ? RevealMark.Left : RevealMark.Done;

    /// <summary>How many places reached from a room screen still hold something; a door to a room with anything left counts once.</summary>
    public int LeftIn(int room) => ViewLeaves(ViewNames.RoomScreens[room]).Count;

    /// <summary>Whether the item was already tried on this node (with no item given: whether any was).</summary>
    public bool Tried(string node, string? item) => TriedItems.Has(_store, node, item);

    /// <summary>The room whose places a node belongs to, or null for nodes that are no place of a room.</summary>
    public static int? RoomOf(string node)
    {
        if (!ByNode.TryGetValue(node, out var row))
        {
            return null;
        }
        if (ScreenRoom.TryGetValue(row.Parent, out var screen))
        {
            return screen;
        }
        return row.Parent.StartsWith(ItemNames.Prefix, StringComparison.Ordinal) ? null : ViewNames.RoomOf(row.Parent);
    }

    private IReadOnlySet<string> LeavesOf(LaidOutNode row)
    {
        switch (row.Kind)
        {
            case LaidOutKind.PickUp:
                return Set(!IsSet(SaveKeys.Item(row.Item!)), "take " + row.Item);
            case LaidOutKind.BonusPickUp:
                return Set(IsSet(SaveKeys.BonusGame) && !IsSet(SaveKeys.Item(row.Item!)), "take " + row.Item);
            case LaidOutKind.Entry:
                var room = SideRooms.Entries.First(e => e.Handler == row.Node).Room;
                return Set(ViewLeaves(ViewNames.RoomScreens[room]).Count > 0, "room " + room);
            case LaidOutKind.Action:
                return Set(ItemChain.DogCoins.Any(c => _held.Contains(c.Coin) && !IsSet(c.Key)), "use " + row.Node);
            case LaidOutKind.Hotspot:
                return HotspotLeaves(row);
            default:
                return Empty;
        }
    }

    private IReadOnlySet<string> HotspotLeaves(LaidOutNode row)
    {
        var handler = ViewNames.HotspotHandler(row.View!);
        if (Opens.TryGetValue(handler, out var view))
        {
            return ViewLeaves(view);
        }
        if (Progress.TryGetValue(handler, out var rule))
        {
            return ViewLeaves(rule.Choices.FirstOrDefault(c => IsSet(c.Key)).View ?? rule.Otherwise);
        }
        if (Uses.TryGetValue(handler, out var uses))
        {
            return Set(uses.Any(u => _held.Contains(u.Item) && u.Refused.All(k => !IsSet(k))), "use " + row.Node);
        }
        return Empty;
    }

    // Everything left in a view: its lock while unsolved, and what its nodes lead to.
    private IReadOnlySet<string> ViewLeaves(string view)
    {
        if (_leaves.TryGetValue(view, out var known))
        {
            return known;
        }
        if (!_visiting.Add(view))
        {
            return Empty;
        }
        var leaves = new HashSet<string>(StringComparer.Ordinal);
        if (LockKeys.TryGetValue(view, out var solved) && !IsSet(solved))
        {
            leaves.Add("lock " + view);
        }
        foreach (var child in ByParent[view])
        {
            leaves.UnionWith(LeavesOf(child));
        }
        _visiting.Remove(view);
        _leaves[view] = leaves;
        return leaves;
    }

    private bool IsSet(string key) => _store.GetInt(key) == 1;

    private static IReadOnlySet<string> Set(bool left, string leaf) => left ? new HashSet<string> { leaf } : Empty;

    private static string? Kind(string handler) =>
        Opens.ContainsKey(handler) ? "opens" : Progress.ContainsKey(handler) ? "chooses" : Uses.ContainsKey(handler) ? "uses" : Looks.Contains(handler) ? "looks" : null;

    private static Dictionary<string, string> BuildOpens()
    {
        var opens = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in RoomHotspots.Rows)
        {
            opens[row.Handler] = row.View;
        }
        foreach (var row in ItemChain.PlainViews)
        {
            opens[ViewNames.HotspotHandler(row.View)] = row.View;
        }
        // The exit door's lock plate opens its keyhole in the main game.
        opens[ViewNames.HotspotHandler(ViewNames.R00_Door00_02)] = ViewNames.R00_Door00_02;
        return opens;
    }

    // A use is refused once any of its keys is set: the item's own step, or the step that ends it.
    private sealed record Use(string Item, string[] Refused);

    private static Dictionary<string, List<Use>> BuildUses()
    {
        var uses = new Dictionary<string, List<Use>>(StringComparer.Ordinal);
        void Add(string handler, string item, params string?[] keys) =>
            (uses.TryGetValue(handler, out var list) ? list : uses[handler] = []).Add(new Use(item, [.. keys.OfType<string>()]));
        foreach (var rule in ItemChain.Placements)
        {
            Add(rule.Handler, rule.Item, rule.Key);
        }
        // A use that writes no key only shows a view again: it is a clue, not something left.
        foreach (var rule in ItemChain.DirectUses.Where(r => r.Key is not null))
        {
            Add(rule.Handler, rule.Item, rule.Key, rule.UnlessKey);
        }
        foreach (var rule in ItemChain.CutsceneStarts)
        {
            Add(rule.Handler, rule.Item, rule.Key);
        }
        // The last door takes the last key once.
        Add(ViewNames.HotspotHandler(ViewNames.R00_Door00_03), ItemNames.Item_LastKey00_00, SaveKeys.SetItem(ItemNames.Item_LastKey00_00));
        foreach (var rule in ItemChain.DirectUses.Where(r => r.Key is null))
        {
            Looks.Add(rule.Handler);
        }
        return uses;
    }

    private static Dictionary<string, string> BuildLockKeys()
    {
        var keys = CodeLocks.Rows.ToDictionary(r => r.Face, r => LockSuccesses.Of(r.Name).Key, StringComparer.Ordinal);
        keys[ViewNames.R01_Room05Door00_03] = SaveKeys.SetRegisterNum00;
        keys[ViewNames.R02_Box01_03] = SaveKeys.isBox01OK;
        return keys;
    }
}
