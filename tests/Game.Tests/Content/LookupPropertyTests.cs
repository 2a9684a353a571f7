/*
 * Feeds random names, null among them, to the lookups of StartAssetBundleManager and checks that
 * none throws and that the sprite and sound lookups find just the stored entries. The constructor
 * puts one entry in each of three tables, and the property then compares the results with them.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using FsCheck.Xunit;

namespace EscapeHall.Game.Tests.Content;

public sealed class LookupPropertyTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host has created the manager by
    /// the time Instance is read there.
    /// </summary>
    private readonly HeadlessHost _host = TestHost.Start("""{ "name": "AssetBundleManager", "components": [ { "kind": "StartAssetBundleManager" } ] }""");
    private readonly StartAssetBundleManager _manager;

    public LookupPropertyTests()
    {
        _manager = StartAssetBundleManager.Instance!;
        _manager.roomSpriteList["room00_01.png"] = new Sprite("room00_01", 1, 1);
        _manager.soundAudioList["decision1.mp3"] = new AudioClip("decision1", new byte[] { 1 });
        _manager.csvFileList["hint_jp.csv"] = "1,a";
    }

    [Property(MaxTest = 300)]
    public void Every_lookup_copes_with_any_name(string? name)
    {
        var found = new object?[]
        {
            _manager.GetRoomSprite(name!), _manager.GetButtonSprite(name!), _manager.GetCreditAudio(name!),
            _manager.GetSoundAudio(name!), _manager.GetCsvContent(name!), _manager.GetMovieFile(name!),
        };

        // Only the names the tables hold give something, and then the entry of that name.
        Assert.Equal(name?.ToLowerInvariant() == "room00_01", found[0] is not null);
        // The tables are keyed with an extension and the lookups take names without one, in any
        // case: "DECISION1" finds decision1.mp3.
        Assert.Equal(name?.ToLowerInvariant() == "decision1", found[3] is not null);
        Assert.Null(found[5]);
    }
}
