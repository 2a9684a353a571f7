namespace EscapeHall.Platform.Hosting;

/// <summary>An exception that escaped a handler, callback or routine. The game goes on; the fault is logged and kept.</summary>
public sealed record EngineFault(string Where, Exception Exception, long Frame)
{
    public override string ToString() => $"{Where} (frame {Frame}): {Exception}";
}
