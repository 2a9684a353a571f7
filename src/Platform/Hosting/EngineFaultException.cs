namespace EscapeHall.Platform.Hosting;

/// <summary>Thrown by a strict host (tests, scripted runs) so that a fault fails the run instead of passing unseen.</summary>
public sealed class EngineFaultException : Exception
{
    public EngineFaultException(EngineFault fault)
        : base($"{fault.Where} failed in frame {fault.Frame}: {fault.Exception.Message}", fault.Exception) => Fault = fault;

    public EngineFault Fault { get; }
}
