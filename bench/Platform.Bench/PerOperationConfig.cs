using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;

namespace EscapeHall.Platform.Bench;

/// <summary>
/// Times every call on its own (one invocation per iteration) and keeps the slow ones, so the
/// median and the percentiles describe single operations and their tail, not batch averages.
/// </summary>
public sealed class PerOperationConfig : ManualConfig
{
    public PerOperationConfig()
    {
        AddJob(Job.Default
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithWarmupCount(20)
            .WithIterationCount(1000)
            .WithOutlierMode(OutlierMode.DontRemove));
        AddColumn(StatisticColumn.Median, StatisticColumn.P95, new PercentileColumn(99), StatisticColumn.Max);
    }
}
