/*
 * Supplies the archives that content-loading tests download, and ways to spoil them. Serve puts
 * the four good archives on a ContentServer; ServeFaulty then replaces one of them or registers a
 * network fault for its path. The byte arrays are built once and shared, and a fault swaps the
 * server's entry without changing the bytes, so one test's damage does not reach another.
 */
using System.Text;
using EscapeHall.Tests.Shared;

namespace EscapeHall.Game.Tests.Support;

/// <summary>A small but complete archive tree: pictures (and a stray file), sounds, tables and a movie.</summary>
public static class ContentFixture
{
    public const string Folder = "/AssetBundle/EscapeHall/Android/";
    public const string Sprites = Folder + "spritebundle.bundle";
    public const string Sounds = Folder + "soundbundle.bundle";
    public const string Tables = Folder + "csvbundle.bundle";
    public const string Movies = Folder + "moviebundle.bundle";

    public static byte[] SpriteArchive { get; } = Zip.Of(
        ("sprites/rooms/room00_01.png", Zip.Png(1080, 1350)),
        ("sprites/buttons/button_hint00.png", Zip.Png(120, 120)),
        ("sprites/readme.txt", "not a picture"u8.ToArray()));

    public static byte[] SoundArchive { get; } = Zip.Of(
        ("sounds/decision1.mp3", [0xFF, 0xFB, 0x90, 0x00]),
        ("sounds/bgm00.mp3", [0x49, 0x44, 0x33, 0x04]));

    public static byte[] TableArchive { get; } = Zip.Of(
        ("csv/hint_jp.csv", Encoding.UTF8.GetBytes("1,最初のヒント\n")),
        ("csv/notes.txt", "ignored"u8.ToArray()));

    public static byte[] MovieArchive { get; } = Zip.Of(("movies/opening.mp4", [0, 0, 0, 0x18, (byte)'f', (byte)'t', (byte)'y', (byte)'p']));

    public static void Serve(ContentServer server)
    {
        server.Files[Sprites] = SpriteArchive;
        server.Files[Sounds] = SoundArchive;
        server.Files[Tables] = TableArchive;
        server.Files[Movies] = MovieArchive;
    }

    /// <summary>Makes one archive fail in a named way; "refused" changes nothing here, the caller points at a closed port.</summary>
    public static void ServeFaulty(ContentServer server, string path, string fault)
    {
        // Serve must have run first: a path the server does not know throws here, whatever the
        // fault.
        var good = server.Files[path];
        switch (fault)
        {
            case "html":
                server.Files[path] = "<!doctype html><html><body>Welcome to our site</body></html>"u8.ToArray();
                break;
            case "corrupt":
                // Keeps the first half. A zip's directory stands at its end, so the entries can no
                // longer be listed.
                server.Files[path] = good[..(good.Length / 2)];
                break;
            case "escape":
                server.Files[path] = Zip.Of(("../x.png", Zip.Png()));
                break;
            case "duplicate":
                server.Files[path] = Zip.Of(("a/room00_01.png", Zip.Png()), ("a/room00_01.png", Zip.Png()));
                break;
            case "not-png":
                server.Files[path] = Zip.Of(("room00_01.png", "GIF89a"u8.ToArray()));
                break;
            case "oversize":
                // Still begins as a proper PNG, followed by 70 × 1024 = 71,680 zero bytes.
                server.Files[path] = Zip.Of(("room00_01.png", [.. Zip.Png(), .. new byte[70 * 1024]]));
                break;
            case "refused":
                break;
            default:
                // Other names go to the server, which acts on "404", "500", "stalls" and "short".
                // A misspelt name changes nothing, and the good archive is served.
                server.Faults[path] = fault;
                break;
        }
    }
}
