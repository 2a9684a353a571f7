/*
 * Reads memory figures from the Linux status file of the running process; both readings go through
 * Field and differ only in the label.
 */
using System.Globalization;

namespace EscapeHall.Game.Bench;

/// <summary>This process's resident memory from /proc, in megabytes.</summary>
internal static class Memory
{
    public static double Peak() => Field("VmHWM:");

    public static double Resident() => Field("VmRSS:");

    private static double Field(string name)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith(name, StringComparison.Ordinal));
        // The value is in kB, so "VmRSS:  204800 kB" gives 200.
        return double.Parse(line[name.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
    }
}
