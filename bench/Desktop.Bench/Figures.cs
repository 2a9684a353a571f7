/*
 * Holds one program's measurements and prints them in fixed-width columns, using the invariant
 * culture so that the decimal point is the same everywhere.
 */
using System.Globalization;

namespace EscapeHall.Desktop.Bench;

/// <summary>One program's figures from one run.</summary>
public sealed record Figures(string Name, double StartMilliseconds, double IdleCpuPercent, double PeakMegabytes)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Name,-10} first frame {StartMilliseconds,6:F0} ms   idle CPU {IdleCpuPercent,5:F1} % of a core   peak RSS {PeakMegabytes,6:F1} MB");
}
