using System.Diagnostics;

namespace EscapeHall.Platform.Device;

/// <summary>Starts a program and does not wait for it; tests put a recorder here so nothing really starts.</summary>
public interface IProcessStarter
{
    /// <summary>Throws what <see cref="Process.Start(ProcessStartInfo)"/> throws when the program cannot be started.</summary>
    void Start(ProcessStartInfo startInfo);
}
