/*
 * Adds a percentile of the measured times to the BenchmarkDotNet results table; PerOperationConfig
 * uses it for P99. The number given to the constructor sets the column's id, title, order and
 * legend, and GetValue computes and formats the cell.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace EscapeHall.Platform.Bench;

/// <summary>Any percentile of the measured times; the built-in columns stop at P95.</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// Carries the percentile so that two columns of this type have different ids.
    /// </summary>
    public string Id => $"{nameof(PercentileColumn)}.{percentile}";

    public string ColumnName => $"P{percentile}";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => percentile;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Time;

    public string Legend => $"{percentile}th percentile of the measured times";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // Null when the benchmark has no report or no statistics.
        double? nanoseconds = summary[benchmarkCase]?.ResultStatistics?.Percentiles.Percentile(percentile);
        // The null arm is needed: the last arm would otherwise take null and fail on Value. 1,530
        // ns prints as "1.5 μs".
        return nanoseconds switch
        {
            null => "NA",
            < 1_000 => nanoseconds.Value.ToString("N1", style.CultureInfo) + " ns",
            < 1_000_000 => (nanoseconds.Value / 1_000).ToString("N1", style.CultureInfo) + " μs",
            _ => (nanoseconds.Value / 1_000_000).ToString("N2", style.CultureInfo) + " ms",
        };
    }

    public override string ToString() => ColumnName;
}
