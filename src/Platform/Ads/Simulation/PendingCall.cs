namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>An answer the simulation owes, due at a game time and never in the frame it was asked for.</summary>
internal sealed class PendingCall(double due, long frame, string where, Action action)
{
    public double Due { get; } = due;

    public long Frame { get; } = frame;

    public string Where { get; } = where;

    public Action Action { get; } = action;

    public bool Done { get; set; }
}
