using EscapeHall.Game.Content;
using EscapeHall.Tools.ContentBuilder;

namespace EscapeHall.Content.Tests;

public sealed class SoundsTests
{
    [Fact]
    public void The_repository_content_holds_every_looked_up_clip_as_an_mp3()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "EscapeHall.slnx")))
        {
            root = root.Parent;
        }
        Assert.NotNull(root);
        var work = Directory.CreateTempSubdirectory("escape-hall-sounds-").FullName;
        try
        {
            // Only the sounds are copied, so the build checks their names and mp3 frames without rendering the art.
            var sounds = Path.Combine(root.FullName, "content", "sounds");
            var copy = Directory.CreateDirectory(Path.Combine(work, "content", "sounds")).FullName;
            foreach (var file in Directory.EnumerateFiles(sounds, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy, Path.GetRelativePath(sounds, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            var result = ContentBuild.Run(new ContentBuildOptions
            {
                SourceFolder = Path.Combine(work, "content"),
                OutputFolder = Path.Combine(work, "out"),
                RenderCacheFolder = Path.Combine(work, "cache"),
                Strict = true,
                Required = new LookedUpNames([], ContentNames.Sounds, []),
            });
            Assert.True(result.Succeeded, string.Join("\n", result.Problems));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
