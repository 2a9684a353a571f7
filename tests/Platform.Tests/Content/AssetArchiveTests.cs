/*
 * Checks how zip archives are opened into memory and looked up by path, and how damaged, oversized
 * or badly named ones are refused. TryOpen returns either an archive or a reason, and the tests
 * hold it to that for hand-made zips, for random bytes and for a real zip with one byte changed.
 * Most use the tight limits in Small, so tiny inputs can cross them. A ContentBudget can be shared
 * by several archives and gets its bytes back when one is closed.
 */
using System.Text;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Tests.Shared;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace EscapeHall.Platform.Tests.Content;

public sealed class AssetArchiveTests
{
    /// <summary>
    /// The refusal table is built around these numbers: four entries exceed 3, 1,001 bytes exceed
    /// 1,000, and three entries of 900 make 2,700, over 2,500 in all although each one is within
    /// its own limit.
    /// </summary>
    private static readonly ArchiveLimits Small = new() { MaxEntries = 3, MaxEntryBytes = 1000, MaxTotalBytes = 2500 };

    private readonly RecordingLog _log = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entries_are_read_by_path_with_their_folders_and_folder_entries_are_left_out(bool stored)
    {
        (string, byte[])[] files = [("rooms/", []), ("rooms/room00_01.png", Zip.Png()), ("hint.csv", "a,b"u8.ToArray())];
        // Both forms must read the same: stored entries lie in the zip as they are, packed ones
        // have to be expanded.
        var zip = stored ? Zip.Stored(files) : Zip.Of(files);

        var archive = AssetArchive.TryOpen(zip, "test", ArchiveLimits.Default, _log, out var reason);

        Assert.NotNull(archive);
        Assert.Null(reason);
        Assert.Equal(["rooms/room00_01.png", "hint.csv"], archive.GetAllAssetNames());
        Assert.True(archive.TryGetEntry("rooms/room00_01.png", out var picture));
        Assert.Equal("room00_01.png", picture.FileName);
        Assert.Equal(Zip.Png(), picture.Bytes.ToArray());
        // The file name alone does not find an entry; the key is the full path with its folder.
        Assert.False(archive.TryGetEntry("room00_01.png", out _));

        archive.Close();
        // After Close a lookup simply misses and the entry list is empty, without an exception.
        Assert.False(archive.TryGetEntry("hint.csv", out _));
        Assert.Empty(archive.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Archives_within_their_own_limits_share_one_budget_and_closing_one_gives_its_share_back(bool stored)
    {
        (string, byte[])[] files = [("a.bin", new byte[900]), ("b.bin", new byte[900])];
        var zip = stored ? Zip.Stored(files) : Zip.Of(files);
        // Room for one archive and a half: its bytes as they came, and what its packed entries expand to.
        var budget = new ContentBudget(zip.Length + (stored ? 0 : 1800) + (zip.Length / 2));

        // The first archive takes the zip length, plus 1,800 when packed, which leaves half a zip
        // length. The second needs at least a whole one and is refused, though it is well within
        // Small.
        var first = AssetArchive.TryOpen(zip, "first", Small, _log, out _, budget);
        var second = AssetArchive.TryOpen(zip, "second", Small, _log, out var reason, budget);

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.Contains("content budget", reason);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("second refused", StringComparison.Ordinal) && e.Message.Contains("content budget", StringComparison.Ordinal));
        Assert.InRange(budget.UsedBytes, zip.Length, budget.CapacityBytes);

        first.Close();
        // Reaching exactly 0 shows two things: the first archive returned its share, and the
        // refused second one kept nothing reserved.
        Assert.Equal(0, budget.UsedBytes);
        var third = AssetArchive.TryOpen(zip, "third", Small, _log, out reason, budget);
        Assert.True(third is not null, reason);
        Assert.Equal(2, third.Entries.Count);
    }

    /// <summary>
    /// Each row is a label for the failure message, the zip and a part of the expected reason. The
    /// zip cut to 40 bytes has lost the directory that the format keeps at its end, without which
    /// entries cannot be listed.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "parent folder", Zip.OfTexts("../x"), "leaves its folder" },
        { "parent inside", Zip.OfTexts("a/../../x"), "leaves its folder" },
        { "absolute", Zip.OfTexts("/etc/x"), "absolute" },
        { "drive letter", Zip.OfTexts("C:/x"), "drive letter" },
        { "backslash", Zip.OfTexts("a\\..\\x"), "backslash" },
        { "duplicate", Zip.OfTexts("a/b.png", "a/b.png"), "twice" },
        { "too many", Zip.OfTexts("a", "b", "c", "d"), "more than the limit of 3" },
        { "declared too large", Zip.Of(("big.bin", new byte[1001])), "declares 1,001 bytes" },
        { "all too large", Zip.Of(("a", new byte[900]), ("b", new byte[900]), ("c", new byte[900])), "in all" },
        { "not a zip", Encoding.UTF8.GetBytes("<html><body>Not here</body></html>"), "not a readable zip" },
        { "empty", [], "not a readable zip" },
        { "cut short", Zip.OfTexts("a", "b")[..40], "not a readable zip" },
        { "torn", Zip.Torn(), "is damaged" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_archive_is_refused_whole_with_the_reason_logged(string what, byte[] zip, string expected)
    {
        var archive = AssetArchive.TryOpen(zip, "bad.bundle", Small, _log, out var reason);

        Assert.Null(archive);
        Assert.NotNull(reason);
        Assert.True(reason.Contains(expected, StringComparison.Ordinal), $"{what}: {reason}");
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad.bundle refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// The declared 10 bytes are within every limit, so the declaration gives no ground for
    /// refusal; only the expansion itself can stop at the right place.
    /// </summary>
    [Fact]
    public void An_entry_that_understates_its_size_never_expands_past_what_it_declares()
    {
        var archive = AssetArchive.TryOpen(Zip.UnderstatingSize(50_000, 10), "liar", Small, _log, out _);

        // Either refused or cut to the declared length; never 50,000 bytes past a 1,000-byte limit.
        Assert.True(archive is null || archive.Entries.Single().Bytes.Length <= 10);
    }

    [Fact]
    public void A_file_is_opened_like_bytes_and_a_missing_one_is_refused()
    {
        // The random name keeps parallel or repeated runs from meeting the same file.
        var path = Path.Combine(Path.GetTempPath(), $"escape-hall-archive-{Guid.NewGuid():N}.bundle");
        File.WriteAllBytes(path, Zip.OfTexts("movie/op.mp4"));
        try
        {
            Assert.Equal(["movie/op.mp4"], AssetArchive.TryOpenFile(path, Small, _log, out _)!.GetAllAssetNames());
        }
        finally
        {
            File.Delete(path);
        }
        // The file has just been deleted, so the same path now serves as the missing one.
        Assert.Null(AssetArchive.TryOpenFile(path, Small, _log, out var reason));
        Assert.Contains("cannot be read", reason);
    }

    [Property(MaxTest = 300)]
    public void Reading_arbitrary_bytes_never_throws(byte[] bytes)
    {
        var archive = AssetArchive.TryOpen(bytes, "fuzz", Small, NullLog.Instance, out var reason);
        // True when exactly one of the two is null: an opened archive has no reason, and a refusal
        // must give one.
        Assert.True(archive is null != (reason is null));
    }

    [Property(MaxTest = 300)]
    public void Damaging_a_real_archive_anywhere_never_throws(PositiveInt at, byte value)
    {
        var zip = Zip.Of(("rooms/a.png", Zip.Png()), ("b.mp3", new byte[200]));
        // The remainder keeps the index inside the zip for any generated number. The new byte may
        // equal the old one or hit picture data, so the archive may still open.
        zip[at.Get % zip.Length] = value;

        var archive = AssetArchive.TryOpen(zip, "fuzz", Small, NullLog.Instance, out _);
        // A refused archive gives no names to check. If it opened, a changed name must still pass
        // the path rules.
        foreach (var name in archive?.GetAllAssetNames() ?? [])
        {
            Assert.Null(AssetArchive.CheckEntryPath(name));
        }
    }

    [Property(MaxTest = 200)]
    public Property Arbitrary_entry_names_are_either_safe_or_refused(NonEmptyString name) =>
        Prop.ToProperty(EntryNameIsHandled(name.Get));

    [Property(MaxTest = 300)]
    public void Looking_up_arbitrary_names_never_throws(string? name)
    {
        var archive = AssetArchive.TryOpen(Zip.OfTexts("a/b.csv"), "fixed", Small, NullLog.Instance, out _)!;
        // Only the exact path is found; null is looked up as an empty string and must miss.
        Assert.Equal(name == "a/b.csv", archive.TryGetEntry(name ?? "", out _));
    }

    /// <summary>
    /// True if the zip writer rejects the name, if opening refuses the archive, or if every name in
    /// the opened archive passes CheckEntryPath, which returns null for a valid path.
    /// </summary>
    private static bool EntryNameIsHandled(string name)
    {
        byte[] zip;
        try
        {
            zip = Zip.OfTexts(name);
        }
        catch (ArgumentException)
        {
            // The zip writer itself refuses some names; nothing to read then.
            return true;
        }
        var archive = AssetArchive.TryOpen(zip, "names", Small, NullLog.Instance, out _);
        return archive is null || archive.GetAllAssetNames().All(n => AssetArchive.CheckEntryPath(n) is null);
    }
}
