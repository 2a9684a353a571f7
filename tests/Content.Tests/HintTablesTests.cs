/*
 * Checks the repository's real hint and skip tables for each stage, using the game's own HintCsv
 * to parse them and pick a stage's row. The tables and pictures are read from the content folder,
 * which is found by walking up from the test's output folder.
 */
using System.Globalization;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Content.Tests;

/// <summary>
/// The repository's hint tables read the way the hint board reads them: lines cut at line feeds,
/// blank lines dropped, fields cut at every comma, a line kept only with a non-blank field 1, and
/// for a stage the first row whose field 0 is that stage.
/// </summary>
public sealed class HintTablesTests
{
    /// <summary>
    /// Inclusive: the loops run from stage 0 to 48, so each table needs rows for 49 stages.
    /// </summary>
    private const int LastStage = 48;

    public static TheoryData<string> HintFiles => [.. SaveKeys.HintFiles];

    [Theory]
    [MemberData(nameof(HintFiles))]
    public void Every_stage_has_a_hint_with_both_captions_and_pictures_the_content_has(string file)
    {
        var rows = Rows(Path.Combine(ContentRoot(), "tables", file));
        // File names are turned into the names the game looks up, so a picture stored under a
        // different source name still counts. Both sides are lower-cased before comparing.
        var pictures = Directory.EnumerateFiles(Path.Combine(ContentRoot(), "sprites"), "*", SearchOption.AllDirectories)
            .Select(f => ContentNames.LookedUpName(Path.GetFileNameWithoutExtension(f)).ToLowerInvariant())
            .ToHashSet();
        for (var stage = 0; stage <= LastStage; stage++)
        {
            var row = FirstRowOf(rows, stage);
            Assert.True(row is not null, $"{file}: no row for stage {stage}");
            // Field 0 is the stage, 1 to 3 are pictures and 4 and 5 captions. A comma inside a
            // caption would make a seventh field and fail here.
            Assert.True(row.Length == 6, $"{file} stage {stage}: {row.Length} fields");
            Assert.False(string.IsNullOrWhiteSpace(row[4]) || string.IsNullOrWhiteSpace(row[5]), $"{file} stage {stage}: a caption is empty");
            // Lines are cut at line feeds only, so a CRLF file would leave a carriage return on
            // the last caption.
            Assert.DoesNotContain('\r', row[5]);
            // The range takes fields 1, 2 and 3; an empty one means no picture.
            foreach (var picture in row[1..4].Where(p => p.Length > 0))
            {
                Assert.True(pictures.Contains(picture.ToLowerInvariant()), $"{file} stage {stage}: no picture {picture}");
            }
        }
    }

    [Fact]
    public void Every_stage_has_a_skip_condition_of_zero_one_or_two()
    {
        var rows = Rows(Path.Combine(ContentRoot(), "tables", "RX00_SkipHints00.csv"));
        for (var stage = 0; stage <= LastStage; stage++)
        {
            var row = FirstRowOf(rows, stage);
            Assert.True(row is not null, $"no skip row for stage {stage}");
            // Compared as text, so "1" passes but " 1" or "01" does not.
            Assert.Contains(row[1], new[] { "0", "1", "2" });
        }
    }

    private static List<string[]> Rows(string path) => HintCsv.Parse(File.ReadAllText(path));

    private static string[]? FirstRowOf(List<string[]> rows, int stage) => HintCsv.FirstRowOf(rows, stage);

    private static string ContentRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs until a folder holds the solution file; running out of parents leaves null, which
        // the assertion below reports.
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "EscapeHall.slnx")))
        {
            root = root.Parent;
        }
        Assert.NotNull(root);
        return Path.Combine(root.FullName, "content");
    }
}
