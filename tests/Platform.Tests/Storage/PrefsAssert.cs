/*
 * Checks a preferences store against an expected set of entries through its public reading
 * methods. HoldsExactly first compares the key sets, then reads each entry as its own type and as
 * the two others, and finally probes keys that should be missing. The fallback constants show
 * whether a getter found a value or gave up.
 */
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Tests.Storage;

internal static class PrefsAssert
{
    /// <summary>
    /// Expected entries should not hold these three values, because a found value would then look
    /// like a fallback. The fraction in -7.5 also keeps the float fallback apart from the int one.
    /// </summary>
    private const int OtherInt = -7;
    private const float OtherFloat = -7.5f;
    private const string OtherString = "<default>";

    /// <summary>
    /// The store holds exactly these entries, each readable only as its own type, and every
    /// other key named reads as missing. Floats compare by bits, so -0 and NaN must survive.
    /// </summary>
    public static void HoldsExactly(IPrefsStore store, IReadOnlyDictionary<string, PrefsValue> expected, IEnumerable<string> alsoAbsent)
    {
        // Sorting both sides makes the store's own key order irrelevant, while an extra or
        // repeated key still fails.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), store.Keys.Order(StringComparer.Ordinal));
        foreach ((string key, PrefsValue value) in expected)
        {
            Assert.True(store.HasKey(key), key);
            Assert.True(store.TryGet(key, out PrefsValue stored), key);
            Assert.Equal(value.Kind, stored.Kind);
            switch (value.Kind)
            {
                case PrefsValueKind.IntValue:
                    Assert.True(value.TryGetInt(out int i));
                    Assert.Equal(i, store.GetInt(key, OtherInt));
                    // A store that converted between types would return the number here, for
                    // instance 5 for a stored int 5, and not -7.5.
                    Assert.Equal(OtherFloat, store.GetFloat(key, OtherFloat));
                    Assert.Equal(OtherString, store.GetString(key, OtherString));
                    break;
                case PrefsValueKind.FloatValue:
                    Assert.True(value.TryGetFloat(out float f));
                    // Ordinary equality treats 0 and -0 as the same, but their bits are 0 and
                    // int.MinValue.
                    Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(store.GetFloat(key, OtherFloat)));
                    Assert.Equal(OtherInt, store.GetInt(key, OtherInt));
                    Assert.Equal(OtherString, store.GetString(key, OtherString));
                    break;
                default:
                    // Other kinds land here too, so a newly added one fails this check until it
                    // gets its own case.
                    Assert.True(value.TryGetString(out string? s));
                    Assert.Equal(s, store.GetString(key, OtherString));
                    Assert.Equal(OtherInt, store.GetInt(key, OtherInt));
                    Assert.Equal(OtherFloat, store.GetFloat(key, OtherFloat));
                    break;
            }
        }
        // Keys that are expected are skipped, so a caller can pass every key it ever used without
        // removing the live ones.
        foreach (string key in alsoAbsent.Where(key => !expected.ContainsKey(key)))
        {
            // HasKey, TryGet and the typed getters must agree that the key is missing.
            Assert.False(store.HasKey(key), key);
            Assert.False(store.TryGet(key, out _), key);
            Assert.Equal(OtherInt, store.GetInt(key, OtherInt));
            Assert.Equal(OtherFloat, store.GetFloat(key, OtherFloat));
            Assert.Equal(OtherString, store.GetString(key, OtherString));
        }
    }
}
