namespace EscapeHall.Platform.Hosting;

/// <summary>A scripted tap that a player's finger could not have made.</summary>
public sealed class TapRefusedException : Exception
{
    public TapRefusedException(string message)
        : base(message)
    {
    }
}
