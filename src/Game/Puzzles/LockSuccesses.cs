/*
 * Lists what follows a correct code for each lock, as data that a caller fetches by lock name
 * through Of.
 */
using EscapeHall.Game.Core;
using V = EscapeHall.Game.Core.ViewNames;

namespace EscapeHall.Game.Puzzles;

/// <summary>The success of every code lock, row for row.</summary>
public static class LockSuccesses
{
    /// <summary>
    /// Seconds from the correct entry to the first delayed method.
    /// </summary>
    private const float First = 0.4f;
    /// <summary>
    /// Seconds from that method to the opened view.
    /// </summary>
    private const float Then = 1f;

    /// <summary>
    /// Room02Door00 writes its key, sets hint stage 7, runs its sound method after 0.4 seconds and
    /// opens the view 1 second later, 1.4 in total. Shelf00 has no second step: its first method is
    /// already the view's handler, after 0.8 seconds.
    /// </summary>
    public static readonly IReadOnlyList<LockSuccess> Rows =
    [
        new("Box00", SaveKeys.CheckBox00, null, "nextBox00", First, H(V.R01_Box00_04), Then),
        new("Room02Door00", SaveKeys.CheckRoom02Door00, 7, "delayRoom02Door00SoundOpen", First, H(V.R00_Room02Door00_04), Then),
        new("Device00", SaveKeys.CheckDevice00, null, "nextDevice00", First, H(V.R02_Device00_04), Then),
        new("Room03Door00", SaveKeys.CheckRoom03Door00, 16, "nextRoom03Door00", First, H(V.R00_Room03Door00_04), Then),
        new("Shelf00", SaveKeys.CheckShelf00Button, null, H(V.R03_Shelf00_04), 0.8f, null) { HidesBackFirst = true },
        new("Room04Door00", SaveKeys.CheckRoom04Door00, 25, "nextRoom04Door00", First, H(V.R01_Room04Door00_04), Then),
        new("Shelf01", SaveKeys.CheckShelf01, null, "delayShelf01SoundOpen", First, H(V.R03_Shelf01_04), Then),
        new("SwordStand00", SaveKeys.CheckSwordStand00, null, "nextSwordStand00", First, H(V.R05_SwordStand00_03), Then),
        new("Box02", SaveKeys.CheckBox02, null, "delayBox02SoundOpen", First, H(V.R05_Box02_03), Then),
        new("Room06Door00", SaveKeys.CheckRoom06Door00, 41, "delayRoom06Door00SoundOpen", First, H(V.R01_Room06Door00_04), Then),
        new("Shelf02", SaveKeys.CheckShelf02, null, "nextShelf02", First, H(V.R03_Shelf02_04), Then),
        new("Device01", SaveKeys.CheckDevice01, null, "delayDevice01SoundOpen", First, H(V.R04_Device01_04), Then),
        new("Painting00", SaveKeys.CheckPainting00, null, "nextPainting00", First, H(V.R03_Painting00_03), Then),
    ];

    /// <summary>
    /// Throws for a lock name without a row.
    /// </summary>
    public static LockSuccess Of(string lockName) => Rows.First(r => r.Lock == lockName);

    /// <summary>
    /// Turns a view name into the name of the handler that opens it.
    /// </summary>
    private static string H(string view) => V.HotspotHandler(view);
}
