/*
 * Runs the content builder on small source trees made for each test and checks the problems and
 * warnings it reports, the archives and manifest it writes, and the pictures a later build reuses.
 * A test adds files to a SourceTree, calls Build and reads the result or the archive folder; those
 * that only look at finished archives start from SourceTree.Built(). The trees are disposed with
 * their test, so archives must be read before it ends. One test also looks into the repository's
 * own content folder.
 */
using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Net;
using EscapeHall.Tools.ContentBuilder;

namespace EscapeHall.Content.Tests;

public sealed class BuilderTests
{
    /// <summary>
    /// One picture, one sound and one table, spelled as the game looks them up. The builder's
    /// messages name the lower-case file instead, so Button_Hint00 turns up in the tests as
    /// button_hint00.png.
    /// </summary>
    private static readonly LookedUpNames NeedsHintButton = new(["Button_Hint00"], ["decision1"], ["RX00_Hints00"]);

    /// <summary>
    /// Each row adds a single bad file and must lead to a single problem. The last column is only a
    /// fragment of the message, and the first is a label that is printed if the archive folder
    /// turns out to exist.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        // case, path, content ("png", "mp3", "svg" or text), what the problem must say
        { "not a PNG", "sprites/Door.png", "just text", "sprites/Door.png: is not a PNG picture" },
        { "not an mp3", "sounds/decision1.mp3", "png", "sounds/decision1.mp3: is not an mp3" },
        { "SVG that does not parse", "sprites/Door.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect", "sprites/Door.svg: is not well-formed SVG" },
        { "not SVG at all", "sprites/Door.svg", "<html/>", "sprites/Door.svg: is not an SVG picture" },
        { "SVG with text", "sprites/Door.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"9\" height=\"9\"><text>A</text></svg>", "holds text" },
        { "a file type the folder does not take", "sounds/decision1.wav", "RIFF", "sounds/decision1.wav: sounds/ takes only .mp3" },
        { "table that is not UTF-8", "tables/RX00_Hints01.csv", "not-utf8", "tables/RX00_Hints01.csv: is not UTF-8 text" },
        { "an entry path the game refuses", "sprites/a:b/Door.png", "png", "sprites/a:b/Door.png: its entry a:b/door.png" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_source_fails_the_build_and_writes_nothing(string fault, string path, string content, string expected)
    {
        // A good picture lies beside the bad file, so the test also shows that one fault keeps the
        // good sources from being written.
        using var tree = new SourceTree().Add("sprites/Fine.svg", Samples.Svg("#123456"));
        // Three code words choose bytes, and other content is written as UTF-8 text. The path does
        // not matter here, which is how decision1.mp3 comes to hold PNG bytes. In the not-utf8
        // bytes, C3 opens a two-byte sequence that 28 cannot continue, so decoding fails after the
        // leading "0,".
        tree.Add(path, content switch
        {
            "png" => Samples.Png,
            "mp3" => Samples.Mp3,
            "not-utf8" => [0x30, 0x2C, 0xC3, 0x28],
            _ => System.Text.Encoding.UTF8.GetBytes(content),
        });

        var result = tree.Build();

        // Single also rules out a fault reported twice and a complaint about Fine.svg.
        var problem = Assert.Single(result.Problems);
        Assert.Contains(expected, problem);
        Assert.False(Directory.Exists(tree.ArchiveFolder), fault);
    }

    /// <summary>
    /// The rows clash in three ways: an SVG becomes a .png entry and meets a real PNG, two names
    /// differ only in letter case, and two sounds lie in different folders. Folders do not keep
    /// names apart, although the archive entries carry them.
    /// </summary>
    [Theory]
    [InlineData("sprites/rooms/Door.svg", "sprites/Door.png", "door.png")]
    [InlineData("sprites/DOOR.png", "sprites/door.png", "door.png")]
    [InlineData("sounds/a/Decision1.mp3", "sounds/b/decision1.mp3", "decision1.mp3")]
    public void Two_sources_of_one_lower_case_file_name_fail(string first, string second, string fileName)
    {
        using var tree = new SourceTree();
        foreach (var path in new[] { first, second })
        {
            // The bytes must suit the extension; otherwise a second problem about the file's type
            // would join the clash and Single would fail.
            tree.Add(path, path.EndsWith(".svg", StringComparison.Ordinal) ? System.Text.Encoding.UTF8.GetBytes(Samples.Svg("#000")) : path.EndsWith(".mp3", StringComparison.Ordinal) ? Samples.Mp3 : Samples.Png);
        }

        var problem = Assert.Single(tree.Build().Problems);

        Assert.Contains($"become {fileName}", problem);
        Assert.Contains(first, problem);
        Assert.Contains(second, problem);
    }

    [Fact]
    public void Every_problem_is_named_in_one_run()
    {
        using var tree = new SourceTree()
            .Add("sprites/Broken.png", "no picture")
            .Add("sounds/decision1.mp3", "no sound")
            .Add("sprites/Clash.png", Samples.Png)
            .Add("sprites/clash.svg", Samples.Svg("#fff"));

        var result = tree.Build(strict: true, required: NeedsHintButton);

        // The five are the broken picture, the broken sound, the clash, and the hint button and
        // hint table that NeedsHintButton asks for and the tree lacks. The broken decision1.mp3
        // counts once: it is not reported as missing too.
        Assert.Equal(5, result.Problems.Count);
        Assert.Contains(result.Problems, p => p.StartsWith("sprites/Broken.png:", StringComparison.Ordinal));
        Assert.Contains(result.Problems, p => p.StartsWith("sounds/decision1.mp3:", StringComparison.Ordinal));
        Assert.Contains(result.Problems, p => p.Contains("become clash.png"));
        Assert.Contains(result.Problems, p => p.Contains("button_hint00.png"));
        Assert.Contains(result.Problems, p => p.Contains("rx00_hints00.csv"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_missing_looked_up_name_fails_only_in_strict_mode(bool strict, bool succeeds)
    {
        // The sound and the table are present in a different letter case from NeedsHintButton, so
        // only the picture is missing.
        using var tree = new SourceTree()
            .Add("sounds/Decision1.mp3", Samples.Mp3)
            .Add("tables/rx00_hints00.csv", "0,a\n");

        var result = tree.Build(strict, NeedsHintButton);

        Assert.Equal(succeeds, result.Succeeded);
        // The same finding moves between the lists: a problem that fails a strict build, a warning
        // that lets a lenient one succeed.
        var said = strict ? result.Problems : result.Warnings;
        Assert.Single(said, p => p.Contains("button_hint00.png"));
        Assert.DoesNotContain(result.Problems.Concat(result.Warnings), p => p.Contains("decision1") || p.Contains("rx00_hints00"));
    }

    [Fact]
    public void A_source_named_otherwise_than_its_lookup_becomes_the_entry_the_game_looks_up()
    {
        // Takes whichever pair the list holds first, so the test does not depend on a particular
        // picture, but the list must not be empty.
        var (lookedUp, source) = ContentNames.SourceNames.First();
        using var tree = new SourceTree().Add($"sprites/views/{source}.svg", Samples.Svg("#123456"));

        var result = tree.Build(strict: true, new LookedUpNames([lookedUp], [], []));

        Assert.True(result.Succeeded, string.Join("\n", result.Problems));
        // The folder comes from the source path and the file name from the looked-up name, not
        // from the source's own.
        Assert.Equal(["views/" + ContentNames.PictureFile(lookedUp)], result.Entries[ContentNames.SpriteArchive]);
        // These last two checks leave the temporary tree and read the repository: the same picture
        // must exist there under its source name and not under the looked-up one.
        Assert.False(File.Exists(Path.Combine(Repository.Root, "content", "sprites", "views", lookedUp + ".svg")), "the picture is drawn under its own file name");
        Assert.True(File.Exists(Path.Combine(Repository.Root, "content", "sprites", "views", source + ".svg")), "the art script writes the file the builder reads");
    }

    [Fact]
    public void The_archives_open_in_the_game_with_folders_kept_and_file_names_lower_case()
    {
        using var tree = SourceTree.Built();
        var log = new RecordingLog();

        var entries = new Dictionary<string, string[]>();
        foreach (var file in new[] { "spritebundle.bundle", "soundbundle.bundle", "csvbundle.bundle", "moviebundle.bundle" })
        {
            // Opens each archive with the game's own reader and default limits, so a file that the
            // game would refuse fails here with the reader's reason.
            var archive = AssetArchive.TryOpenFile(Path.Combine(tree.ArchiveFolder, file), ArchiveLimits.Default, log, out var reason);
            Assert.True(archive is not null, reason);
            entries[file] = [.. archive.Entries.Select(e => e.Path)];
        }

        Assert.Equal(["buttons/button_left.png", "rooms/room00_01.png"], entries["spritebundle.bundle"]);
        Assert.Equal(["decision1.mp3"], entries["soundbundle.bundle"]);
        Assert.Equal(["rx00_hints00.csv"], entries["csvbundle.bundle"]);
        // An archive without entries is still written and must open, since the loop above expects
        // all four files.
        Assert.Empty(entries["moviebundle.bundle"]);
        var rendered = AssetArchive.TryOpenFile(Path.Combine(tree.ArchiveFolder, "spritebundle.bundle"), ArchiveLimits.Default, log, out _)!;
        Assert.True(rendered.TryGetEntry("rooms/room00_01.png", out var room));
        // The size is read from the entry's PNG header, so a right name over wrong bytes does not
        // pass.
        Assert.True(PngHeader.TryReadSize(room.Bytes.Span, out var width, out var height));
        Assert.Equal((64, 48), (width, height));
    }

    [Fact]
    public void The_manifest_gives_each_archive_its_length_and_checksum()
    {
        using var tree = SourceTree.Built();

        var manifest = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, ManifestEntry>>(
            File.ReadAllText(Path.Combine(tree.ArchiveFolder, DownloadCache.ManifestFileName)), ManifestJson.Options)!;

        // One entry for each of the four archives; the manifest does not list itself.
        Assert.Equal(4, manifest.Count);
        foreach (var (file, entry) in manifest)
        {
            var bytes = File.ReadAllBytes(Path.Combine(tree.ArchiveFolder, file));
            Assert.Equal(bytes.Length, entry.Length);
            // The checksum is compared as exact text, so it must be lower-case hex SHA-256 of the
            // file as it lies on disk.
            Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes)), entry.Sha256);
        }
    }

    [Fact]
    public void Only_changed_pictures_are_rendered_and_only_changed_archives_written()
    {
        using var tree = new SourceTree()
            .Add("sprites/A.svg", Samples.Svg("#ff0000"))
            .Add("sprites/B.svg", Samples.Svg("#00ff00"))
            .Add("sounds/decision1.mp3", Samples.Mp3);
        // Three builds of one tree, in this order: all new, nothing changed, one picture changed.
        // The sprite archive's bytes are kept now because the third build replaces the file.
        var first = tree.Build();
        var sprites = Path.Combine(tree.ArchiveFolder, "spritebundle.bundle");
        var firstBytes = File.ReadAllBytes(sprites);

        var again = tree.Build();
        tree.Add("sprites/B.svg", Samples.Svg("#0000ff"));
        var changed = tree.Build();

        // Only the two SVGs count as rendered or reused, never the mp3. The pair goes from (2, 0)
        // to (0, 2) and, once B.svg has changed, to (1, 1).
        Assert.Equal((2, 0), (first.Rendered, first.Reused));
        Assert.Equal((0, 2), (again.Rendered, again.Reused));
        Assert.Empty(again.Written);
        Assert.Equal((1, 1), (changed.Rendered, changed.Reused));
        // The sound archive is left alone, while the manifest is written again because it holds
        // the sprite archive's length and checksum.
        Assert.Equal(["spritebundle.bundle", "manifest.json"], changed.Written);
        Assert.NotEqual(firstBytes, File.ReadAllBytes(sprites));
    }
}
