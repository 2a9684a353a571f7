namespace EscapeHall.Game.Puzzles;

/// <summary>
/// What a correct entry does: the key it writes, the hint stage it sets (if any), and the delayed
/// method that follows; that method plays the opening sound and, where <see cref="Then"/> is given,
/// schedules it, which shows the opened view.
/// </summary>
public sealed record LockSuccess(string Lock, string Key, int? Stage, string First, float FirstDelay, string? Then, float ThenDelay = 0f)
{
    /// <summary>Shelf00 hides its back button on its own before the other buttons.</summary>
    public bool HidesBackFirst { get; init; }
}
