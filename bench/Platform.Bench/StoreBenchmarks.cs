using BenchmarkDotNet.Attributes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Platform.Bench;

/// <summary>
/// The SQLite store as the game uses it: a few hundred keys already saved, then one key
/// changed and saved at a time. Runs on a temp folder, which is the disk the player's data
/// folder would be on here.
/// </summary>
[Config(typeof(PerOperationConfig))]
public class StoreBenchmarks
{
    private const int SetsPerBatch = 1000;

    private string _folder = "";
    private SqlitePrefsStore _store = null!;
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "escapehall-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePrefsStore(_folder);
        for (int i = 0; i < 300; i++)
        {
            _store.SetInt($"progress{i}", i);
            _store.SetString($"item{i}", $"item-{i}");
        }
        _store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "SetInt + Save (one key)")]
    public void SetAndSave()
    {
        _store.SetInt("progress7", ++_counter);
        _store.Save();
    }

    [Benchmark(Description = "SetInt alone", OperationsPerInvoke = SetsPerBatch)]
    public void Set()
    {
        for (int i = 0; i < SetsPerBatch; i++)
        {
            _store.SetInt("progress7", ++_counter);
        }
    }
}
