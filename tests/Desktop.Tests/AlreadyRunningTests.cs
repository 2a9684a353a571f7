/*
 * Starts the real program on a data folder whose lock the test itself holds, and checks how it
 * turns the player away. The program runs a short script that takes a screenshot, so the refusal
 * is checked in the exit code, the error output and the picture.
 */
using EscapeHall.Desktop.Storage;

namespace EscapeHall.Desktop.Tests;

public sealed class AlreadyRunningTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-two-copies-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [XvfbFact]
    public void A_second_copy_on_a_held_data_folder_says_so_in_its_window_and_leaves_the_save_alone()
    {
        var data = Path.Combine(_folder, "data");
        // Held here as a first copy of the game holds it.
        using var first = DataFolderLock.TryTake(data);
        Assert.NotNull(first);
        // The lock must really be held, or the program would meet no rival and the test would
        // prove nothing.
        Assert.Null(first.NotHeldBecause);
        var shot = Path.Combine(_folder, "second.png");
        var script = Path.Combine(_folder, "look.txt");
        File.WriteAllText(script, $"wait 0.5\nscreenshot {shot}\n");

        var (code, _, error) = GameProgram.Run(TimeSpan.FromSeconds(60), "play", "--script", script, "--data-dir", data, "--window", "540x960");

        Assert.Equal(1, code);
        Assert.Contains(DataFolderLock.AlreadyRunningMessage, error);
        // Neither a store nor a log folder may appear: the refused copy must stop before it writes
        // there.
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")));
        Assert.False(Directory.Exists(Path.Combine(data, "logs")));
        // The message: light text on the dark window, in its middle third.
        var pixels = Pngs.ReadPixels(shot, out var width, out var height);
        // Each pixel packs its colour channels in the upper three bytes; it is light when all
        // three exceed 150.
        var light = Enumerable.Range(0, pixels.Length).Where(i => ((pixels[i] >> 24) & 0xFF) > 150 && ((pixels[i] >> 16) & 0xFF) > 150 && ((pixels[i] >> 8) & 0xFF) > 150).ToList();
        // The lower bound also keeps the next check from passing on an empty list; the upper one
        // rules out a mostly light window.
        Assert.InRange(light.Count, 200, pixels.Length / 10);
        // Index divided by width gives the row: in a shot 960 high, rows 320 to 640 pass.
        Assert.All(light, i => Assert.InRange(i / width, height / 3, height * 2 / 3));
    }
}
