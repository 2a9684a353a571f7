using EscapeHall.Desktop.CommandLine;
using EscapeHall.Desktop.Content;
using EscapeHall.Desktop.Hosting;
using EscapeHall.Desktop.Window;
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Input;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Tools.KeyScript;

/// <summary>
/// Writes a key-only script from a tap script: plays the tap script headless on the built content,
/// and turns each tap and item choice into the keys that reach it by the game's own focus rule,
/// checking every press as it goes. Lines between two markers use pad buttons instead.
/// Usage: escape-hall-key-script TAP_SCRIPT OUT_SCRIPT CONTENT_DIR [PAD_FROM PAD_TO]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is not (3 or 5))
        {
            Console.Error.WriteLine("usage: escape-hall-key-script TAP_SCRIPT OUT_SCRIPT CONTENT_DIR [PAD_FROM_LINE_PREFIX PAD_TO_LINE_PREFIX]");
            return 2;
        }
        var data = Directory.CreateTempSubdirectory("escape-hall-key-script-").FullName;
        var log = new RecordingLog();
        var (content, server) = ContentServing.Open(null, args[2], log);
        try
        {
            var device = new FakeDevice(data);
            using var store = new SqlitePrefsStore(device.DataFolder, log);
            using var http = new HttpClientFetcher(log);
            var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store, device, http, log, content: content);
            host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
            AdsSetup.Install(host.Engine, AdSimulation.House);
            host.Start(GameScenes.FirstScene!);
            var driver = new HeadlessAutomationDriver(host, () => StartAssetBundleManager.IsDownloading(host.Engine), KeyBindings.Targets);
            var writer = new Translator(driver, args.Length == 5 ? (args[3], args[4]) : null);
            var output = writer.Translate(File.ReadAllLines(args[0]));
            string[] header =
            [
                $"# Written by tools/KeyScript from {Path.GetFileName(args[0])}: the same play with keys only (no tap, no select-item),",
                "# each tap turned into the focus moves and the press that reach it" + (args.Length == 5 ? $"; from \"{args[3]}\" to \"{args[4]}\" with pad buttons." : "."),
                "# Regenerate it after the focus rule or the layout changes: tools/KeyScript/README.md.",
                "",
            ];
            File.WriteAllLines(args[1], [.. header, .. output]);
            Console.WriteLine($"{args[1]}: {output.Count} lines, {writer.Presses} presses");
            return 0;
        }
        catch (TranslationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(data, recursive: true);
        }
    }
}
