namespace EscapeHall.Game.Hints;

// What the menu's coin hints read from the board: the stage's rows, and a paid hint kept open.
public sealed partial class RX00_HintImageManger
{
    /// <summary>The stored stage's row of table 0 (first hint), 1 (place of the answer) or 2 (the answer), when it has one.</summary>
    public string[]? RowOf(int index) => index is >= 0 and < 3 ? HintCsv.FirstRowOf(Table(index), Stage) : null;

    /// <summary>The text of a row in the device's language (Japanese, else English).</summary>
    public string CaptionOf(string[] row) => HintCsv.Field(row, Japanese ? 4 : 5).TrimEnd('\r');

    /// <summary>A hint paid with coins stays unlocked on the board as if its ad had been watched.</summary>
    public void UnlockPaid(int index)
    {
        if (RowOf(index) is not { } row)
        {
            return;
        }
        var file = FileName(index);
        var stage = Stage;
        if (_byIndex[index] is { } button && !InBonusGame)
        {
            MarkWatched(file, stage, row, button, index, HintCsv.SkipCondition(skipHints, stage));
            return;
        }
        adWatched[WatchedKey(file, stage)] = true;
        Engine.Store.SetInt(Core.SaveKeys.HintAdWatched(file, stage), 1);
        Engine.Store.Save();
    }
}
