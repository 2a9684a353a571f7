using System.Diagnostics;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Storage;
using EscapeHall.StoreCrashProbe;

// Saves in a loop until killed, printing "saved N" once Save() for step N has returned.
// The time and step caps only stop a probe whose test died before killing it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreCrashProbe <folder>");
    return 2;
}

using var store = new SqlitePrefsStore(args[0], new TextWriterLog(Console.Error));
store.SaveFailed += ex => Console.Error.WriteLine($"save failed: {ex}");
var running = Stopwatch.StartNew();
for (int step = 0; step < 100_000 && running.Elapsed < TimeSpan.FromSeconds(60); step++)
{
    CrashScript.Apply(store, step);
    store.Save();
    Console.Out.WriteLine($"saved {step}");
}
return 1;
