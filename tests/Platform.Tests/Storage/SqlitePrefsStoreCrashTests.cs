using System.Diagnostics;
using System.Globalization;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Storage;
using EscapeHall.StoreCrashProbe;

namespace EscapeHall.Platform.Tests.Storage;

/// <summary>
/// Kills a real process that saves in a loop, then checks that the file holds exactly the
/// state of one completed save, no earlier than the last one the process saw return.
/// </summary>
public sealed class SqlitePrefsStoreCrashTests : IDisposable
{
    // Only stops a probe that stopped printing; the probe saves thousands of times a second.
    private static readonly TimeSpan s_silenceLimit = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(64)]
    [InlineData(300)]
    public async Task KillAfterSavesKeepsEverySaveThatReturned(int savesBeforeKill)
    {
        int lastReturned = await RunProbeAndKill(savesBeforeKill);

        Assert.Equal("ok", RawSqlite.IntegrityCheck(_folder.File(SqlitePrefsStore.FileName)));
        var log = new RecordingLog();
        using var store = new SqlitePrefsStore(_folder.Path, log);
        Assert.Empty(log.Entries);

        var expected = new MemoryPrefsStore();
        if (store.TryGet(CrashScript.StepKey, out PrefsValue step))
        {
            Assert.True(step.TryGetInt(out int committed));
            Assert.InRange(committed, lastReturned, int.MaxValue);
            for (int i = 0; i <= committed; i++)
            {
                CrashScript.Apply(expected, i);
            }
        }
        else
        {
            Assert.Equal(-1, lastReturned);
        }
        PrefsAssert.HoldsExactly(store, expected.Keys.ToDictionary(key => key, key =>
        {
            expected.TryGet(key, out PrefsValue value);
            return value;
        }), []);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>Returns the last step whose save the probe reported as returned, or -1.</summary>
    private async Task<int> RunProbeAndKill(int savesBeforeKill)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreCrashProbe.dll"));
        start.ArgumentList.Add(_folder.Path);

        using Process probe = Process.Start(start)!;
        Task<string> errors = probe.StandardError.ReadToEndAsync();
        int lastReturned = -1;
        try
        {
            while (lastReturned + 1 < savesBeforeKill)
            {
                string? line = await probe.StandardOutput.ReadLineAsync().WaitAsync(s_silenceLimit);
                if (line is null)
                {
                    Assert.Fail($"the probe stopped early: {await errors}");
                }
                Assert.StartsWith("saved ", line);
                lastReturned = int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            // SIGKILL on Linux: no finalizers, no Dispose, no flush.
            probe.Kill();
            await probe.WaitForExitAsync();
        }
        return lastReturned;
    }
}
