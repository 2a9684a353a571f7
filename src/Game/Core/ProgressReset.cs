using System.Globalization;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Core;

/// <summary>
/// The store-level procedures of the title screen: the new-game reset, the deletion of a numbered
/// key series and the first-run marker. They live here so that the title controller only calls them.
/// </summary>
public static class ProgressReset
{
    /// <summary>The hint-ad marks are kept per stage; a new game clears stages 0 to this one.</summary>
    public const int LastResetHintStage = 47;

    /// <summary>
    /// Every key a new game deletes in one go. Left alone on purpose: the happy-end mark, coins, sound
    /// settings, consent, first-run markers, links and play status.
    /// </summary>
    public static IReadOnlyList<string> ResetKeys { get; } =
    [
        SaveKeys.BonusGame, SaveKeys.saveDestroy, SaveKeys.start, SaveKeys.HintCt,
        .. ItemNames.Main.Select(SaveKeys.Item),
        .. SaveKeys.SetItemSteps.Select(SaveKeys.SetItem),
        .. SaveKeys.SolvedLocks,
        .. ItemNames.Bonus.Select(SaveKeys.Item),
        .. Enumerable.Range(0, SaveKeys.InventorySlotCount).Select(SaveKeys.InventorySlot),
        SaveKeys.isCameraOK, SaveKeys.HintCameraPart, SaveKeys.CameraSpriteStr, SaveKeys.zoomList, SaveKeys.zoomNGList,
        SaveKeys.intCameraList, SaveKeys.RowCt, SaveKeys.isCameraList, SaveKeys.First_Complete,
        SaveKeys.CameraMenuOpenCt, SaveKeys.showOpenCt, SaveKeys.menuOpenCt, SaveKeys.isSetLastKey,
        SaveKeys.BonusEnd, SaveKeys.isExtraEnd, SaveKeys.TriedItems,
    ];

    /// <summary>The new-game reset: the reset keys without a save in between, then the hint-ad marks, each series ending in a save.</summary>
    public static void DeletePrefas(IPrefsStore store)
    {
        foreach (var key in ResetKeys)
        {
            store.DeleteKey(key);
        }
        foreach (var file in SaveKeys.HintFiles)
        {
            DeleteKeysWithSuffix(store, SaveKeys.HintAdWatchedBase(file), LastResetHintStage);
        }
    }

    /// <summary>Deletes baseKey + k for k from 0 up to and including times, then saves once.</summary>
    public static void DeleteKeysWithSuffix(IPrefsStore store, string baseKey, int times)
    {
        for (var k = 0; k <= times; k++)
        {
            store.DeleteKey(baseKey + k.ToString(CultureInfo.InvariantCulture));
        }
        store.Save();
    }

    /// <summary>The title's first-run marker; saved with the title's next save.</summary>
    public static void SaveDataInitialize(IPrefsStore store) => store.SetInt(SaveKeys.StartInit, 1);
}
