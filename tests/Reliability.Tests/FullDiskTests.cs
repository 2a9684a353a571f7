using EscapeHall.Desktop.Storage;
using EscapeHall.Reliability.Tests.Support;

namespace EscapeHall.Reliability.Tests;

/// <summary>
/// Saves that fail as on a full disk (the store's commit seam, switched on by the test-only
/// variable): the failure is logged, the player is told once, the game plays on, and the file
/// keeps the state of the last save that worked.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-full-disk-").FullName;

    [Fact]
    public async Task A_failing_save_is_logged_shown_once_and_leaves_the_last_good_save_intact()
    {
        var data = Path.Combine(_root, "data");
        var diskFull = Path.Combine(_root, "disk-full");
        var steps = ProgressPlay.Steps.ToList();
        var swordTaken = steps.IndexOf("tap Btn_R00_Get_Sword00_00") + 2;
        var swordPlaced = steps.IndexOf("tap Btn_R01_Ceiling00_02") + 1;
        var coinGiven = steps.IndexOf("tap Btn_R00_Dog00_02") + 2;

        IReadOnlyList<string> saved;
        await using (var game = GameProcess.Start(data, new Dictionary<string, string> { [SaveReporting.FailSavesWhileFileVariable] = diskFull }))
        {
            await Steps.RunAllAsync(game, steps[..swordTaken]);
            var savedBefore = game.SavedLines.Count;
            File.WriteAllText(diskFull, "");

            // The sword on the ceiling saves, fails, and the notice comes up.
            await Steps.RunAllAsync(game, steps[swordTaken..swordPlaced]);
            await game.MustAsync("expect-shown " + SaveFailureNotice.NodeName);
            Assert.Equal(SaveFailureNotice.Message, (await game.MustAsync("text " + SaveFailureNotice.NodeName)).GetProperty("text").GetString());
            await game.MustAsync($"wait {SaveFailureNotice.ShownSeconds + 0.5f}");
            await game.MustAsync("expect-hidden " + SaveFailureNotice.NodeName);

            // The coin falls, goes to the dog, the card key comes: each a failing save, none showing the notice again.
            await Steps.RunAllAsync(game, steps[swordPlaced..coinGiven]);
            await game.MustAsync("expect-hidden " + SaveFailureNotice.NodeName);
            await game.MustAsync("expect-shown Item_CardKey00_00");
            Assert.Equal(0, await game.QuitAsync());

            saved = game.SavedLines;
            Assert.Equal(savedBefore, saved.Count);
            var failures = game.ErrorLines.Count(l => l.Contains("ERROR", StringComparison.Ordinal) && l.Contains("failed (injected test fault", StringComparison.Ordinal));
            Assert.InRange(failures, 3, int.MaxValue);
            Assert.Contains(game.ErrorLines, l => l.Contains(SaveReporting.FailSavesWhileFileVariable, StringComparison.Ordinal));
        }

        var (integrity, rows) = PrefsFile.Read(PrefsFile.PathIn(data));
        Assert.Equal("ok", integrity);
        Assert.Equal(SavedTrace.Replay(saved), rows);
        Assert.Equal("1", rows["RX00_Item_Sword00_00"]);
        Assert.False(rows.ContainsKey("RX00_Set_Item_Sword00_00"));

        // Space again, no switch: the game starts from the last good save.
        await using var again = GameProcess.Start(data);
        await again.MustAsync("wait 0.1");
        Assert.Equal("1", await Steps.GetAsync(again, "RX00_Item_Sword00_00"));
        Assert.Equal("-", await Steps.GetAsync(again, "RX00_Set_Item_Sword00_00"));
        Assert.DoesNotContain(again.ErrorLines, l => l.Contains(SaveReporting.FailSavesWhileFileVariable, StringComparison.Ordinal));
        Assert.Equal(0, await again.QuitAsync());
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
