/*
 * Measures the memory of the real game window over a full tour of its pictures. Run makes a
 * temporary save folder and starts the launcher, which hands its window to Tour. Tour first plays
 * Opening.Script to reach the hall, and stops with code 1 if that fails, since the views and items
 * it looks up next belong to the game scene. It then draws every room, registry view and item
 * close-up through Frames, putting each back as it was, and prints resident and peak memory from
 * before and after.
 */
using System.Globalization;
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Hosting;
using EscapeHall.Desktop.Window;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Bench;

/// <summary>
/// Peak memory of the real window after it has shown every picture a play can show: the game
/// reached from an empty save, then each room screen, each view of the view registry and each item
/// close-up drawn in turn, as the player would see it, with the real content and texture budget.
/// </summary>
internal static class WindowTour
{
    /// <summary>
    /// Frames asks for the screenshot on the last of these only: with 3, i = 0 and 1 draw without
    /// one and i = 2 takes it.
    /// </summary>
    private const int FramesPerView = 3;

    public static int Run(string? screenshots, int textureBudgetMegabytes)
    {
        // A fresh folder for each run keeps the save empty, which the opening script relies on to
        // meet the consent scene first.
        var data = Directory.CreateTempSubdirectory("eh-tour-").FullName;
        try
        {
            var options = new DesktopOptions
            {
                DataDirectory = data,
                ContentDirectory = BuiltContent.Folder,
                Window = new WindowSize(540, 960),
                TextureBudgetMegabytes = textureBudgetMegabytes,
                ConsoleLogLevel = Platform.Diagnostics.LogLevel.Info,
            };
            return Launcher.Run(options, window => Tour(window, screenshots));
        }
        finally
        {
            // Runs after the launcher has returned or thrown, so a failed tour leaves no folder
            // behind either.
            Directory.Delete(data, recursive: true);
        }
    }

    private static int Tour(GameWindow window, string? screenshots)
    {
        var runner = new AutomationRunner(new WindowAutomationDriver(window, new RecordingAudioSystem()));
        using (var input = new ScriptInput(new StringReader(string.Join('\n', Opening.Script))))
        {
            var errors = new StringWriter();
            // Normal script output is dropped; errors are kept so that the message below can say
            // which step failed.
            if (runner.Run(input, TextWriter.Null, errors, stopAtFailure: true) != 0)
            {
                Console.Error.WriteLine("tour: the game did not reach the hall: " + errors);
                return 1;
            }
        }
        var engine = window.Host.Engine;
        var game = engine.Scenes.FindComponent<RX00_GameObject>()!;
        // Taken before the first view is shown, so the report can tell the cost of the opening
        // from that of the tour.
        var (atStart, peakAtStart) = (Memory.Resident(), Memory.Peak());
        var shown = 0;
        // Room00 to Room06; they take numbers 001 to 007 in the screenshot names, so the first
        // registry view is 008.
        var rooms = Enumerable.Range(0, 7).Select(r => $"Room0{r}");
        foreach (var name in rooms.Concat(ViewNames.Registry))
        {
            var view = engine.Scenes.Find(name) ?? throw new InvalidOperationException($"no view {name}");
            shown++;
            Show(window, view, screenshots is null ? null : Path.Combine(screenshots, $"{shown:000} {name}.png"));
        }
        // Remembers where the views end; shown keeps counting, so shown - views is the number of
        // close-ups.
        var views = shown;
        foreach (var item in game.itemManager.ItemTargetPanel)
        {
            game.itemManager.visibleItemPanel(item.Name);
            shown++;
            Frames(window, screenshots is null ? null : Path.Combine(screenshots, $"{shown:000} {item.Name}.png"));
            game.itemManager.closeItemPanel();
        }
        // One more frame with the last close-up closed, before the final figures are read.
        window.RunFrame();
        var (peak, now) = (Memory.Peak(), Memory.Resident());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"tour: {views} room screens and views, {shown - views} item close-ups; resident {atStart:F0} MB in the hall (peak {peakAtStart:F0} MB until then), {now:F0} MB after the tour, peak {peak:F0} MB"));
        return 0;
    }

    // A view is on screen when it and everything above it is active and its fade group opaque.
    private static void Show(GameWindow window, SceneObject view, string? screenshot)
    {
        // Holds only the nodes switched on here, so that ancestors which were already active stay
        // active afterwards.
        var hidden = new List<SceneObject>();
        for (var node = view; node is not null; node = node.Parent)
        {
            if (!node.ActiveSelf)
            {
                node.SetActive(true);
                hidden.Add(node);
            }
        }
        var group = view.GetComponent<FadeGroup>();
        var alpha = group?.Alpha ?? 1f;
        if (group is not null)
        {
            group.Alpha = 1f;
        }
        Frames(window, screenshot);
        if (group is not null)
        {
            group.Alpha = alpha;
        }
        foreach (var node in hidden)
        {
            node.SetActive(false);
        }
    }

    private static void Frames(GameWindow window, string? screenshot)
    {
        for (var i = 0; i < FramesPerView; i++)
        {
            window.RunFrame(i == FramesPerView - 1 ? screenshot : null);
        }
    }
}
