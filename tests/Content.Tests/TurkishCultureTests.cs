/*
 * Plays the loading of the built content under a Turkish culture and then asks the asset manager
 * for each name in the game's lists. The headless host starts right at the loading scene with an
 * in-memory store, and frames are pumped until the game scene appears. The culture belongs to the
 * running thread, so it is saved first and put back at the end.
 */
using System.Globalization;
using EscapeHall.Content.Tests.Support;
using EscapeHall.Desktop.Content;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Content.Tests;

/// <summary>
/// A Turkish machine (LANG=tr_TR.UTF-8) lower-cases "I" to a dotless "ı" by its own rules: the game
/// must still find every picture, clip and table of the built content under its lower-case file name.
/// </summary>
public sealed class TurkishCultureTests
{
    [Fact]
    public async Task Under_a_Turkish_culture_every_name_the_game_looks_up_is_found_in_the_built_content()
    {
        var thread = Thread.CurrentThread;
        var (culture, uiCulture) = (thread.CurrentCulture, thread.CurrentUICulture);
        var turkish = CultureInfo.GetCultureInfo("tr-TR");
        // The culture's own rule, so the test shows the trap it guards against.
#pragma warning disable RS0030
        Assert.Equal("ıtem_sword00_00", "Item_Sword00_00".ToLower(turkish));
#pragma warning restore RS0030
        var log = new RecordingLog();
        var (content, server) = ContentServing.Open(null, Repository.BuiltContent, log);
        try
        {
            // Set before the fetcher and the host exist, so their setup, the download and the
            // lookups all run under Turkish rules.
            thread.CurrentCulture = thread.CurrentUICulture = turkish;
            using var http = new HttpClientFetcher(log);
            var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, new MemoryPrefsStore(), new FakeDevice(), http, log, content: content);
            host.Start(SceneNames.LoadOstrelScene);
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // The download needs real time, hence the 1 ms sleep between frames; after 30 s the
            // loop gives up and the scene assertion below reports it.
            while (host.Engine.Scenes.ActiveScene?.Name != SceneNames.RX00_GameScene && DateTime.UtcNow < deadline)
            {
                host.Frame();
                Thread.Sleep(1);
            }
            Assert.Equal(SceneNames.RX00_GameScene, host.Engine.Scenes.ActiveScene?.Name);
            host.Advance(3f);
            var assets = host.Engine.Scenes.FindComponent<StartAssetBundleManager>()!;

            // A lazy query: the lookups run when the assertion below reads it, still under the
            // Turkish culture. A picture counts as missing if either of its two lookups gives
            // null.
            var missing = ContentNames.Pictures.Where(p => assets.GetRoomSprite(p) is null || assets.GetCreditAudio(p) is null)
                .Concat(ContentNames.Sounds.Where(s => assets.GetSoundAudio(s) is null))
                .Concat(ContentNames.Tables.Where(t => assets.GetCsvContent(t) is null));

            Assert.Equal([], missing);
            // Checked after the lookups have run, so a content error logged during them counts as
            // well.
            Assert.Equal([], log.Entries.Where(e => e.Message.Contains("content error", StringComparison.Ordinal)).Select(e => e.Message));
        }
        finally
        {
            (thread.CurrentCulture, thread.CurrentUICulture) = (culture, uiCulture);
            // Comes after the culture is restored, because the method may continue on another
            // thread after the await. The server is null when none had to be started.
            if (server is not null)
            {
                await server.DisposeAsync();
            }
        }
    }
}
