/*
 * Checks the repository's sound clips from two sides: the content builder must accept them with
 * the clip names the game looks up, and the clip-making script must agree about those names. Each
 * test works on a copy of content/sounds in a temporary folder of its own, deleted in a finally
 * block, so the renamed clips and the build output stay out of the repository. The first test runs
 * the builder in-process and reads its result, while the second starts bash and judges the exit
 * code and the error text.
 */
using System.Diagnostics;
using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Tools.ContentBuilder;

namespace EscapeHall.Content.Tests;

public sealed class SoundsTests
{
    [Fact]
    public void The_repository_content_holds_every_looked_up_clip_as_an_mp3()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding the solution file; past the top
        // of the disk Parent is null, which ends the loop and fails the assertion below.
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
                // The path relative to the source keeps a clip in its subfolder, so sub/a.mp3
                // lands in sub of the copy too.
                var target = Path.Combine(copy, Path.GetRelativePath(sounds, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            // The two empty lists leave the sound names as the only required ones, since the copy
            // holds nothing else.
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

    // The clip-making script asks the game for its clip names, so a clip the game looks up under a
    // name the folder lacks fails its check, and the committed folder passes it.
    [Theory]
    [InlineData(null, null)]
    [InlineData("dog1.mp3", "dog2.mp3")]
    [InlineData("yureruomoi.mp3", "yureru_omoi.mp3")]
    public async Task The_sound_script_checks_the_clip_names_the_game_looks_up(string? file, string? renamedTo)
    {
        var work = Directory.CreateTempSubdirectory("escape-hall-sound-names-").FullName;
        try
        {
            foreach (var clip in Directory.EnumerateFiles(Path.Combine(Repository.Root, "content", "sounds"), "*.mp3"))
            {
                var name = Path.GetFileName(clip);
                // With a null file no name matches and the clips keep their names. File.Copy does
                // not overwrite, so renamedTo must not be the name of a clip already in the
                // folder.
                File.Copy(clip, Path.Combine(work, name == file ? renamedTo! : name));
            }
            var run = Process.Start(new ProcessStartInfo("bash")
            {
                ArgumentList = { Path.Combine(Repository.Root, "tools", "sounds", "make-sounds.sh"), "--check-names" },
                Environment =
                {
                    ["SOUNDS_DIR"] = work,
                    ["ESCAPE_HALL_BUILDER"] = Path.Combine(AppContext.BaseDirectory, "escape-hall-content-builder.dll"),
                },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Started before standard output is drained, so the script cannot block on a full
            // error pipe while the test waits on the other one.
            var errors = run.StandardError.ReadToEndAsync();
            await run.StandardOutput.ReadToEndAsync();
            await run.WaitForExitAsync();

            if (file is null)
            {
                Assert.True(run.ExitCode == 0, await errors);
            }
            else
            {
                Assert.NotEqual(0, run.ExitCode);
                // The script must report the name the game wants, not the one found: for dog1.mp3
                // renamed to dog2.mp3, the one line ends in dog1.mp3.
                Assert.Equal($"missing: {Path.Combine(work, file)}", (await errors).Trim());
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
