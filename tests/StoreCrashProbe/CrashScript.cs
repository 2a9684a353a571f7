using EscapeHall.Platform.Storage;

namespace EscapeHall.StoreCrashProbe;

/// <summary>
/// The writes the probe makes before its n-th save. The crash test replays the same steps on a
/// memory store to know exactly what the file must hold after the last save that returned.
/// </summary>
public static class CrashScript
{
    public const string StepKey = "step";

    public static void Apply(IPrefsStore store, int step)
    {
        if (step % 61 == 60)
        {
            store.DeleteAll();
        }
        store.SetInt(StepKey, step);
        store.SetString($"note{step}", $"note {step} ✓ " + new string('x', step % 50));
        store.SetFloat($"gauge{step % 8}", step * 0.25f);
        if (step % 5 == 4)
        {
            store.DeleteKey($"note{step - 3}");
        }
        if (step % 3 == 0)
        {
            // The same key changing type from save to save.
            store.SetInt("mood", step);
        }
        else
        {
            store.SetString("mood", $"calm {step}");
        }
    }
}
