namespace EscapeHall.Game.Puzzles;

/// <summary>
/// What a wrong entry puts back, beside the entry itself, which always becomes zeros: the dials'
/// first symbol, the markers and the tap count, the tiles' start angle.
/// </summary>
public sealed record LockReset(LockFamily Family, bool DialsToFirstSymbol, bool HidesMarkers, bool ClearsTapCount, bool TilesToStart);
