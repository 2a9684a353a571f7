using System.Diagnostics;

namespace EscapeHall.Platform.Device;

internal sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo)
    {
        // The runtime reaps the child when it exits; the handle is not needed.
        using var process = Process.Start(startInfo);
    }
}
