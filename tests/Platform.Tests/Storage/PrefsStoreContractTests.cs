/*
 * Runs op lines against each kind of store and compares what it then holds with expected entry
 * lines; PrefsOps parses both. Cases crosses the shared table with the store kinds, while the save
 * reports and the key snapshot name their kinds themselves. Stores come from Create, which puts
 * SQLite stores in the test's own folder and remembers them in _opened. xUnit builds a new
 * instance per case, so no case sees another's file, and Dispose closes the stores before it gives
 * up the folder.
 */
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Tests.Storage;

/// <summary>What every store must do, run against the memory store, the SQLite store, and the
/// SQLite store saved, closed and opened again.</summary>
public sealed class PrefsStoreContractTests : IDisposable
{
    /// <summary>
    /// Cases enumerates these values, so a new member runs through the whole table at once, and
    /// Create opens anything but Memory as a SQLite store.
    /// </summary>
    public enum StoreUnderTest
    {
        Memory,
        Sqlite,
        SqliteReopened,
    }

    /// <summary>
    /// Expected becomes a dictionary, so a case may list a key only once there. Lines split at the
    /// first two spaces: "string a " gives "string", "a" and "", which stores an empty string, and
    /// "string a hello world" keeps its later space.
    /// </summary>
    private static readonly (string Name, string[] Ops, string[] Expected)[] s_cases =
    [
        ("int", ["int a 5"], ["int a 5"]),
        ("float", ["float a 1.5"], ["float a 1.5"]),
        ("string", ["string a hello world"], ["string a hello world"]),
        ("empty string is a value", ["string a "], ["string a "]),
        ("int limits", ["int min -2147483648", "int max 2147483647", "int zero 0"],
            ["int min -2147483648", "int max 2147483647", "int zero 0"]),
        ("float edges", ["float nan NaN", "float inf Infinity", "float ninf -Infinity", "float negzero -0", "float tiny 1E-45", "float big 3.4028235E+38", "float third 0.33333334"],
            ["float nan NaN", "float inf Infinity", "float ninf -Infinity", "float negzero -0", "float tiny 1E-45", "float big 3.4028235E+38", "float third 0.33333334"]),
        ("text survives as written", ["string u clé ✓ 日本語 🗝", "string nul a\0b", "string sql '); DROP TABLE prefs; --", "string clé 1"],
            ["string u clé ✓ 日本語 🗝", "string nul a\0b", "string sql '); DROP TABLE prefs; --", "string clé 1"]),
        ("keys are case-sensitive", ["int Key 1", "int key 2"], ["int Key 1", "int key 2"]),
        ("set replaces the value", ["int a 1", "int a 2"], ["int a 2"]),
        ("set replaces the type", ["int a 1", "string a one", "float b 2", "int b 3", "string c x", "float c 0.5"],
            ["string a one", "int b 3", "float c 0.5"]),
        ("set replaces a saved value and type", ["int a 1", "save", "string a one"], ["string a one"]),
        ("delete", ["int a 1", "int b 2", "delete a"], ["int b 2"]),
        ("delete a saved key", ["int a 1", "int b 2", "save", "delete a"], ["int b 2"]),
        ("delete a missing key", ["int a 1", "delete zz"], ["int a 1"]),
        ("set after delete", ["int a 1", "save", "delete a", "float a 2.5"], ["float a 2.5"]),
        ("delete all", ["int a 1", "string b x", "clear"], []),
        ("delete all saved keys", ["int a 1", "string b x", "save", "float c 1", "clear"], []),
        ("set after delete all", ["int a 1", "string b x", "save", "clear", "int b 7"], ["int b 7"]),
        ("delete all twice", ["int a 1", "save", "clear", "int b 2", "save", "clear", "int c 3"], ["int c 3"]),
    ];

    private readonly TempFolder _folder = new();
    /// <summary>
    /// A reopened case puts two stores here, the first already disposed by the test, so disposing a
    /// store twice has to be harmless.
    /// </summary>
    private readonly List<IDisposable> _opened = [];

    public static TheoryData<StoreUnderTest, string, string[], string[]> Cases()
    {
        var data = new TheoryData<StoreUnderTest, string, string[], string[]>();
        foreach (StoreUnderTest store in Enum.GetValues<StoreUnderTest>())
        {
            foreach ((string name, string[] ops, string[] expected) in s_cases)
            {
                data.Add(store, name, ops, expected);
            }
        }
        return data;
    }

    /// <summary>
    /// Each row's final Save must report the listed keys, written in ordinal order because the test
    /// sorts the report. Deleted and cleared keys count as changes: after a and b are saved,
    /// "clear" and "int c 3" give a, b, c. A key set twice appears once.
    /// </summary>
    public static TheoryData<StoreUnderTest, string[], string[]> SaveReports() => new()
    {
        { StoreUnderTest.Memory, ["int a 1", "string b x"], ["a", "b"] },
        { StoreUnderTest.Sqlite, ["int a 1", "string b x"], ["a", "b"] },
        { StoreUnderTest.Memory, ["int a 1", "save", "int b 2", "int b 3"], ["b"] },
        { StoreUnderTest.Sqlite, ["int a 1", "save", "int b 2", "int b 3"], ["b"] },
        { StoreUnderTest.Memory, ["int a 1", "save", "delete a"], ["a"] },
        { StoreUnderTest.Sqlite, ["int a 1", "save", "delete a"], ["a"] },
        { StoreUnderTest.Memory, ["int a 1", "int b 2", "save", "clear", "int c 3"], ["a", "b", "c"] },
        { StoreUnderTest.Sqlite, ["int a 1", "int b 2", "save", "clear", "int c 3"], ["a", "b", "c"] },
        { StoreUnderTest.Memory, ["int a 1", "save"], [] },
        { StoreUnderTest.Sqlite, ["int a 1", "save"], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void StoreHoldsWhatTheCallsLeft(StoreUnderTest kind, string name, string[] ops, string[] expected)
    {
        // The name only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = name;
        IPrefsStore store = Create(kind);
        foreach (string op in ops)
        {
            PrefsOps.Apply(store, op);
        }
        if (kind == StoreUnderTest.SqliteReopened)
        {
            // Closing a store drops unsaved changes, so without this Save the cases that never
            // save would come back empty.
            store.Save();
            ((IDisposable)store).Dispose();
            // The same folder is used again, so this store reads the file the first one wrote.
            store = Create(kind);
        }

        // KeysNamed also passes keys the ops removed, such as a after "delete a", which the
        // expected entries no longer mention.
        PrefsAssert.HoldsExactly(store, expected.Select(PrefsOps.Entry).ToDictionary(), PrefsOps.KeysNamed(ops));
    }

    [Theory]
    [MemberData(nameof(SaveReports))]
    public void SavedReportsEveryKeyThatSaveCommitted(StoreUnderTest kind, string[] ops, string[] expectedKeys)
    {
        IPrefsStore store = Create(kind);
        foreach (string op in ops)
        {
            PrefsOps.Apply(store, op);
        }
        var reports = new List<IReadOnlyCollection<string>>();
        // Subscribing only after the ops keeps a "save" among them out of the reports.
        store.Saved += reports.Add;

        store.Save();

        // One Save raises one event, even with nothing to write: "int a 1", "save" must still give
        // a single, empty report.
        IReadOnlyCollection<string> report = Assert.Single(reports);
        Assert.Equal(expectedKeys, report.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(StoreUnderTest.Memory)]
    [InlineData(StoreUnderTest.Sqlite)]
    public void KeysIsASnapshot(StoreUnderTest kind)
    {
        IPrefsStore store = Create(kind);
        store.SetInt("a", 1);
        IReadOnlyCollection<string> keys = store.Keys;

        store.SetInt("b", 2);
        store.DeleteKey("a");

        // The collection was read when only a existed, so neither the added b nor the deleted a
        // may show in it.
        Assert.Equal(["a"], keys);
    }

    public void Dispose()
    {
        foreach (IDisposable store in _opened)
        {
            store.Dispose();
        }
        _folder.Dispose();
    }

    private IPrefsStore Create(StoreUnderTest kind)
    {
        if (kind == StoreUnderTest.Memory)
        {
            return new MemoryPrefsStore();
        }
        var store = new SqlitePrefsStore(_folder.Path);
        _opened.Add(store);
        return store;
    }
}
