/*
 * Runs the real content build over the repository's own content folder, in strict mode and with
 * the game's picture names as the required ones, and passes when the build reports no failure.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Tools.ContentBuilder;

namespace EscapeHall.Content.Tests;

public sealed class PicturesTests
{
    [Fact]
    public void The_repository_content_holds_every_looked_up_picture_and_each_renders()
    {
        // The tests run from a build output folder, so the repository root is found by climbing
        // until the solution file appears; a null here means that no parent folder held it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "EscapeHall.slnx")))
        {
            root = root.Parent;
        }
        Assert.NotNull(root);
        var output = Directory.CreateTempSubdirectory("escape-hall-pictures-").FullName;
        try
        {
            // Only pictures are required here; sounds and tables have checks of their own.
            var result = ContentBuild.Run(new ContentBuildOptions
            {
                SourceFolder = Path.Combine(root.FullName, "content"),
                OutputFolder = Path.Combine(output, "out"),
                RenderCacheFolder = Path.Combine(output, "cache"),
                Strict = true,
                Required = new LookedUpNames(ContentNames.Pictures, [], []),
            });
            // The build's problems become the failure message, one to a line.
            Assert.True(result.Succeeded, string.Join("\n", result.Problems));
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }
}
