/*
 * Checks what starting a new game deletes from the preference store, what it leaves, and whether
 * the deletions are saved. Each test fills a MemoryPrefsStore, runs one ProgressReset method and
 * inspects the store afterwards. The store's Saved event hands over the keys of a save, which lets
 * the tests tell a saved deletion from one still pending. The expected key set comes from
 * WrittenCatalogue, separately from the list in ProgressReset, so a change to one must be made in
 * both.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Core;

public class ProgressResetTests
{
    /// <summary>
    /// Settings, purchases and marks that outlive a new game. A key added here must not also be in
    /// the reset set, or the first test contradicts itself.
    /// </summary>
    private static readonly string[] KeptKeys =
    [
        SaveKeys.HappyEnd, SaveKeys.HintCamera("R01_Box00_02"), SaveKeys.OneCoin, SaveKeys.isHint, SaveKeys.BGMVol,
        SaveKeys.isSE, SaveKeys.npa, SaveKeys.StartInit, SaveKeys.TurnOverTip, SaveKeys.TwitterText, SaveKeys.isOstrelStatus, SaveKeys.isDravoStatus,
    ];

    /// <summary>
    /// Gives every key involved the value 1 first, so that a missing key afterwards means it was
    /// deleted and a 1 means it was left alone.
    /// </summary>
    [Fact]
    public void A_new_game_deletes_the_whole_reset_set_durably_and_keeps_the_rest_and_the_stage_48_marks()
    {
        var store = new MemoryPrefsStore();
        var committed = new HashSet<string>();
        // Gathers the keys of each save into one set, so it doesn't matter whether the reset saves
        // once or several times.
        store.Saved += committed.UnionWith;
        foreach (var key in WrittenCatalogue.NewGameDeletes.Concat(KeptKeys))
        {
            store.SetInt(key, 1);
        }
        // Stages 0 and 47 are the two ends of the range that gets deleted, and 48 is the first
        // number beyond it. An off-by-one in the loop's upper limit shows up at 47 or 48.
        foreach (var file in SaveKeys.HintFiles)
        {
            store.SetInt(SaveKeys.HintAdWatched(file, 0), 1);
            store.SetInt(SaveKeys.HintAdWatched(file, 47), 1);
            store.SetInt(SaveKeys.HintAdWatched(file, 48), 1);
        }
        // The set-up is saved and the record then emptied. Without the clearing, the keys written
        // above would already be in the set and the durability check would pass with no save by
        // the reset.
        store.Save();
        committed.Clear();

        ProgressReset.DeletePrefas(store);

        var marks = SaveKeys.HintFiles.SelectMany(f => new[] { SaveKeys.HintAdWatched(f, 0), SaveKeys.HintAdWatched(f, 47) }).ToList();
        Assert.All(WrittenCatalogue.NewGameDeletes.Concat(marks), key => Assert.False(store.HasKey(key), key));
        Assert.All(WrittenCatalogue.NewGameDeletes.Concat(marks), key => Assert.Contains(key, committed));
        Assert.All(KeptKeys, key => Assert.Equal(1, store.GetInt(key)));
        Assert.All(SaveKeys.HintFiles, file => Assert.Equal(1, store.GetInt(SaveKeys.HintAdWatched(file, 48))));
    }

    [Fact]
    public void The_reset_set_is_the_written_set_each_key_once_without_the_happy_end()
    {
        var keys = ProgressReset.ResetKeys;

        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Both sides are sorted ordinally, so the order of the list is free but its content is
        // not: a missing or extra key fails.
        Assert.Equal(WrittenCatalogue.NewGameDeletes.Order(StringComparer.Ordinal), keys.Order(StringComparer.Ordinal));
        Assert.DoesNotContain(SaveKeys.HappyEnd, keys);
    }

    /// <summary>
    /// The limit is inclusive: times 0 deletes k0, and times 2 deletes k0, k1 and k2. The bare k,
    /// the padded k00 and the longer k10 stay, which rules out deleting by prefix.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "k0" }, new[] { "k", "k1", "k00", "k10" })]
    [InlineData(2, new[] { "k0", "k1", "k2" }, new[] { "k", "k3", "k00", "k10" })]
    public void DeleteKeysWithSuffix_deletes_the_numbers_up_to_and_including_times_then_saves(int times, string[] deleted, string[] kept)
    {
        var store = new MemoryPrefsStore();
        foreach (var key in deleted.Concat(kept))
        {
            store.SetInt(key, 1);
        }
        store.Save();
        // A list and not a set, so a key reported twice would make the final comparison fail.
        var committed = new List<string>();
        store.Saved += committed.AddRange;

        ProgressReset.DeleteKeysWithSuffix(store, "k", times);

        Assert.All(deleted, key => Assert.False(store.HasKey(key), key));
        Assert.All(kept, key => Assert.True(store.HasKey(key), key));
        Assert.Equal(deleted.Order(), committed.Order());
    }

    /// <summary>
    /// The mark is readable at once but must not trigger a save; the counter proves that none
    /// happened.
    /// </summary>
    [Fact]
    public void SaveDataInitialize_marks_the_first_run_without_saving()
    {
        var store = new MemoryPrefsStore();
        var saves = 0;
        store.Saved += _ => saves++;

        ProgressReset.SaveDataInitialize(store);

        Assert.Equal(1, store.GetInt(SaveKeys.StartInit));
        Assert.Equal(0, saves);
    }
}
