/*
 * Gives tests a throwaway content folder and runs the real content builder on it. Sources are put
 * in with Add, then Build turns them into an archive tree; Built does both with a small fixed set.
 * Source, output and render cache share one temporary root, so Dispose removes them all and no
 * cached render passes from one tree to another.
 */
using EscapeHall.Tools.ContentBuilder;

namespace EscapeHall.Content.Tests.Support;

/// <summary>A content source tree in a temporary folder, built into an archive tree beside it.</summary>
public sealed class SourceTree : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-content-tests-").FullName;

    public string Source => Path.Combine(_root, "content");

    public string Output => Path.Combine(_root, "out");

    public string ArchiveFolder => ContentBuild.ArchiveFolder(Output, "EscapeHall");

    /// <summary>
    /// Creates the folders on the way, replaces a file already at that path, and returns the tree
    /// so that calls can be chained.
    /// </summary>
    public SourceTree Add(string path, byte[] bytes)
    {
        var full = Path.Combine(Source, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    public SourceTree Add(string path, string text) => Add(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Returns the result even when the build fails, so a test can examine its problems; without a
    /// required set, no looked-up names are demanded.
    /// </summary>
    public ContentBuildResult Build(bool strict = false, LookedUpNames? required = null) => ContentBuild.Run(new ContentBuildOptions
    {
        SourceFolder = Source,
        OutputFolder = Output,
        RenderCacheFolder = Path.Combine(_root, "render-cache"),
        Strict = strict,
        Required = required ?? LookedUpNames.None,
    });

    /// <summary>A small tree of every kind the game downloads, built.</summary>
    public static SourceTree Built()
    {
        var tree = new SourceTree()
            .Add("sprites/rooms/Room00_01.svg", Samples.Svg("#884422"))
            .Add("sprites/buttons/Button_Left.png", Samples.Png)
            .Add("sounds/decision1.mp3", Samples.Mp3)
            .Add("tables/RX00_Hints00.csv", "0,Button_Left,,,ja,en\n");
        var result = tree.Build();
        // A broken fixture stops here with the builder's problems, before a test can blame the
        // server or the game.
        Assert.True(result.Succeeded, string.Join("\n", result.Problems));
        return tree;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
