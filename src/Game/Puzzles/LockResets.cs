using static EscapeHall.Game.Puzzles.LockFamily;

namespace EscapeHall.Game.Puzzles;

/// <summary>The reset of a wrong entry, by family. It is the only feedback: no sound beyond the key press, no message.</summary>
public static class LockResets
{
    public static readonly IReadOnlyList<LockReset> Rows =
    [
        new(Dial, DialsToFirstSymbol: true, HidesMarkers: false, ClearsTapCount: false, TilesToStart: false),
        new(TapSequence, DialsToFirstSymbol: false, HidesMarkers: true, ClearsTapCount: true, TilesToStart: false),
        new(Rotating, DialsToFirstSymbol: false, HidesMarkers: false, ClearsTapCount: false, TilesToStart: true),
    ];

    public static LockReset Of(LockFamily family) => Rows.First(r => r.Family == family);
}
