using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Support;

/// <summary>
/// The progress that puts a puzzle face within reach: the door key of its side room and the key of
/// the placement that switched it on, read from the item chain's progress views.
/// </summary>
public static class PuzzleFaces
{
    private static readonly Dictionary<int, string> DoorKeys = new()
    {
        [2] = SaveKeys.CheckRoom02Door00,
        [3] = SaveKeys.CheckRoom03Door00,
        [4] = SaveKeys.CheckRoom04Door00,
        [5] = SaveKeys.SetRegisterNum00,
        [6] = SaveKeys.CheckRoom06Door00,
    };

    /// <summary>The view whose hotspot leads to the face once its key is set.</summary>
    public static (string Entry, string Key) Entry(string face)
    {
        var rule = ItemChain.ProgressViews.Single(p => p.Choices.Any(c => c.View == face));
        return (rule.Otherwise, rule.Choices.Single(c => c.View == face).Key);
    }

    /// <summary>A store in which the face can be reached, and a player standing before it.</summary>
    public static (GameSceneHost Scene, Player Player, MemoryPrefsStore Store) Reach(string face, params string[] moreKeys)
    {
        var store = new MemoryPrefsStore();
        var (entry, key) = Entry(face);
        store.SetInt(key, 1);
        if (DoorKeys.TryGetValue(ViewNames.RoomOf(face), out var door))
        {
            store.SetInt(door, 1);
        }
        foreach (var more in moreKeys)
        {
            store.SetInt(more, 1);
        }
        var scene = GameSceneHost.Ready(store);
        var player = new Player(scene);
        player.GoTo(entry);
        return (scene, player, store);
    }
}
