using System.Text.RegularExpressions;

namespace EscapeHall.Game.Tests;

/// <summary>
/// The folders of src/Game use each other one way only: a folder's code names another folder's types
/// through a using or a qualified name, and following those uses never leads back to where it started.
/// </summary>
public partial class FolderDependencyTests
{
    private const string Root = "EscapeHall.Game";

    [Fact]
    public void No_folder_of_the_game_depends_on_itself_through_others()
    {
        var uses = FolderUses(GameSources());

        Assert.True(uses.Count >= 7, "The folders of src/Game were not found.");
        var loop = FindLoop(uses);
        Assert.True(loop is null, $"The folders depend on each other in a loop: {string.Join(" -> ", loop ?? [])}");
    }

    [Fact]
    public void Every_file_declares_the_namespace_its_folder_names()
    {
        var wrong = GameSources()
            .Where(s => NamespaceOf(s.Source) != $"{Root}.{s.Folder}")
            .Select(s => $"{s.Folder}/{s.File}: {NamespaceOf(s.Source)}")
            .ToList();

        Assert.Empty(wrong);
    }

    public static TheoryData<string, string[]?> Fixtures => new()
    {
        // A using in each direction.
        { "A:using EscapeHall.Game.B; class InA {}|B:using EscapeHall.Game.A; class InB {}", ["A", "B", "A"] },
        // A qualified name closes a loop through a third folder.
        { "A:using EscapeHall.Game.B; class InA {}|B:using EscapeHall.Game.C; class InB {}|C:class InC { A.InA a; }", ["A", "B", "C", "A"] },
        // One way only.
        { "A:using EscapeHall.Game.B; class InA {}|B:class InB {}", null },
        // A member that happens to share a folder's name is no use of that folder.
        { "A:using EscapeHall.Game.B; class InA {}|B:class InB { void M() { A.Play(); } }", null },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void The_check_finds_a_loop_in_a_small_tree(string tree, string[]? loop)
    {
        var sources = tree.Split('|').Select(part => part.Split(':', 2)).Select(p => (p[0], "X.cs", p[1]));

        Assert.Equal(loop, FindLoop(FolderUses(sources)));
    }

    private static IEnumerable<(string Folder, string File, string Source)> GameSources()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        foreach (var folder in Directory.GetDirectories(game).Select(Path.GetFileName).OfType<string>())
        {
            if (folder is "obj" or "bin")
            {
                continue;
            }
            foreach (var file in Directory.EnumerateFiles(Path.Combine(game, folder), "*.cs", SearchOption.AllDirectories))
            {
                yield return (folder, Path.GetFileName(file), File.ReadAllText(file));
            }
        }
    }

    /// <summary>For each folder, the other folders whose types its code names.</summary>
    private static Dictionary<string, SortedSet<string>> FolderUses(IEnumerable<(string Folder, string File, string Source)> sources)
    {
        var all = sources.ToList();
        var types = all.GroupBy(s => s.Folder)
            .ToDictionary(g => g.Key, g => g.SelectMany(s => TypeDeclaration().Matches(s.Source).Select(m => m.Groups[1].Value)).ToHashSet());
        var uses = types.Keys.ToDictionary(f => f, _ => new SortedSet<string>(StringComparer.Ordinal));
        foreach (var (folder, _, source) in all)
        {
            foreach (Match m in UsingDirective().Matches(source))
            {
                uses[folder].Add(m.Groups[1].Value);
            }
            foreach (Match m in QualifiedName().Matches(source))
            {
                var (other, type) = (m.Groups[1].Value, m.Groups[2].Value);
                if (types.TryGetValue(other, out var declared) && declared.Contains(type))
                {
                    uses[folder].Add(other);
                }
            }
            uses[folder].Remove(folder);
        }
        return uses;
    }

    /// <summary>The first loop met, as the folders along it with the first repeated at the end; null when there is none.</summary>
    private static string[]? FindLoop(Dictionary<string, SortedSet<string>> uses)
    {
        var done = new HashSet<string>();
        var path = new List<string>();
        string[]? Visit(string folder)
        {
            var at = path.IndexOf(folder);
            if (at >= 0)
            {
                return [.. path.Skip(at), folder];
            }
            if (!done.Add(folder))
            {
                return null;
            }
            path.Add(folder);
            foreach (var next in uses.GetValueOrDefault(folder) ?? [])
            {
                if (Visit(next) is { } loop)
                {
                    return loop;
                }
            }
            path.RemoveAt(path.Count - 1);
            return null;
        }
        return uses.Keys.Order(StringComparer.Ordinal).Select(Visit).FirstOrDefault(l => l is not null);
    }

    private static string? NamespaceOf(string source) => Namespace().Match(source) is { Success: true } m ? m.Groups[1].Value : null;

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "EscapeHall.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("The repository root was not found.");
    }

    [GeneratedRegex(@"\b(?:class|record|struct|interface|enum)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?EscapeHall\.Game\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    // "Folder.Type" not preceded by a member access, with or without the root namespace before it.
    [GeneratedRegex(@"(?<![\w.])(?:EscapeHall\.Game\.)?(\w+)\.(\w+)")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
