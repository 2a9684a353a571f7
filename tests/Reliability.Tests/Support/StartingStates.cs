using EscapeHall.Game.Core;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>
/// Saved games to start a random play from, taken as a player makes them: the whole-game script
/// played in process, the store copied when the hint stage reaches each chosen stage.
/// </summary>
internal static class StartingStates
{
    public const string Fresh = "fresh start";
    public const string Stage16 = "restored at stage 16";
    public const string Stage32 = "restored at stage 32";
    public const string NearTheEnd = "near the end (last key in hand)";
    public const string LastDoor = "the last key turned in the last door";
    public const string Bonus = "bonus stage";

    private static readonly Lazy<IReadOnlyDictionary<string, IReadOnlyDictionary<string, PrefsValue>>> s_states = new(Play);

    public static IReadOnlyList<string> Names { get; } = [Fresh, Stage16, Stage32, NearTheEnd, LastDoor, Bonus];

    /// <summary>The stored keys of a state; empty for a fresh start.</summary>
    public static IReadOnlyDictionary<string, PrefsValue> Of(string name) => name switch
    {
        Fresh => new Dictionary<string, PrefsValue>(),
        LastDoor => s_states.Value[NearTheEnd],
        _ => s_states.Value[name],
    };

    /// <summary>What a player does in the game scene before the random taps begin: for the last door, the way there and the key turned.</summary>
    public static IReadOnlyList<string> Entry(string name) => name == LastDoor
        ?
        [
            "tap Btn_R00_R00Wall01_00", "wait 0.5", "tap Btn_R00_Door00_01", "wait 0.5", "tap Btn_R00_Door00_02", "wait 0.5",
            "select-item Item_LastKey00_00", "wait 0.1", "tap Btn_R00_Door00_03", "wait 0.1",
        ]
        : [];

    public static MemoryPrefsStore StoreOf(string name)
    {
        var store = new MemoryPrefsStore();
        foreach (var (key, value) in Of(name))
        {
            if (value.TryGetInt(out var i))
            {
                store.SetInt(key, i);
            }
            else if (value.TryGetFloat(out var f))
            {
                store.SetFloat(key, f);
            }
            else if (value.TryGetString(out var s))
            {
                store.SetString(key, s);
            }
        }
        store.Save();
        return store;
    }

    private static IReadOnlyDictionary<string, IReadOnlyDictionary<string, PrefsValue>> Play()
    {
        var folder = Directory.CreateTempSubdirectory("escape-hall-states-").FullName;
        try
        {
            var store = new MemoryPrefsStore();
            using var game = new InProcessGame(folder, store);
            var states = new Dictionary<string, IReadOnlyDictionary<string, PrefsValue>>();
            foreach (var line in File.ReadLines(Repository.Script("main-game.txt")))
            {
                game.Must(line);
                switch (line.Trim())
                {
                    case "expect RX00_HintCt 16":
                        states[Stage16] = Snapshot(store);
                        break;
                    case "expect RX00_HintCt 32":
                        states[Stage32] = Snapshot(store);
                        break;
                }
            }
            states[NearTheEnd] = Snapshot(store);
            // The credits' bonus button stores these two and starts the game scene as the bonus stage.
            var bonus = new Dictionary<string, PrefsValue>(Snapshot(store))
            {
                [SaveKeys.HappyEnd] = PrefsValue.OfInt(1),
                [SaveKeys.BonusGame] = PrefsValue.OfInt(1),
            };
            states[Bonus] = bonus;
            return states;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Dictionary<string, PrefsValue> Snapshot(IPrefsStore store)
    {
        var copy = new Dictionary<string, PrefsValue>(StringComparer.Ordinal);
        foreach (var key in store.Keys)
        {
            if (store.TryGet(key, out var value))
            {
                copy[key] = value;
            }
        }
        return copy;
    }
}
