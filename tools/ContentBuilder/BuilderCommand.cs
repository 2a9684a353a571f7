using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Sound;

namespace EscapeHall.Tools.ContentBuilder;

/// <summary>
/// <c>escape-hall-content-builder --source DIR --out DIR [--cache DIR] [--project NAME] [--strict]</c>.
/// Exit 0 when the archives are written, 1 when the content has problems (each on its own line), 2 for a bad command line.
/// <c>escape-hall-content-builder sounds</c> prints every clip the game looks up, one a line as
/// "music NAME" or "effect NAME", for the tools that make and check the clips.
/// </summary>
public static class BuilderCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args is ["sounds"])
        {
            foreach (var clip in ContentNames.Sounds)
            {
                output.WriteLine($"{(SoundEffects.Music.Contains(clip) ? "music" : "effect")} {clip}");
            }
            return 0;
        }
        string? source = null, outFolder = null, cache = null, project = null;
        var strict = false;
        for (var i = 0; i < args.Length; i++)
        {
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--source": source = Value(); break;
                case "--out": outFolder = Value(); break;
                case "--cache": cache = Value(); break;
                case "--project": project = Value(); break;
                case "--strict": strict = true; break;
                default:
                    error.WriteLine($"content builder: unknown argument {args[i]}");
                    return 2;
            }
        }
        if (source is null || outFolder is null)
        {
            error.WriteLine("usage: escape-hall-content-builder --source DIR --out DIR [--cache DIR] [--project NAME] [--strict]");
            return 2;
        }
        var options = new ContentBuildOptions
        {
            SourceFolder = Path.GetFullPath(source),
            OutputFolder = Path.GetFullPath(outFolder),
            RenderCacheFolder = Path.GetFullPath(cache ?? Path.Combine(outFolder, ".render-cache")),
            Strict = strict,
        };
        if (project is not null)
        {
            options = options with { ProjectName = project };
        }
        var result = ContentBuild.Run(options);
        // "error CB2:" lines are what MSBuild shows as errors. Warnings are plain notes: the build runs
        // with warnings as errors, and missing art must not stop development while it is being made.
        foreach (var warning in result.Warnings)
        {
            output.WriteLine($"content: note: {warning}");
        }
        foreach (var problem in result.Problems)
        {
            error.WriteLine($"content: error CB2: {problem}");
        }
        if (!result.Succeeded)
        {
            error.WriteLine($"content: {result.Problems.Count} problem(s); nothing written");
            return 1;
        }
        output.WriteLine($"content: {ContentBuild.ArchiveFolder(options.OutputFolder, options.ProjectName)}: "
            + string.Join(", ", result.Entries.Select(e => $"{e.Key} {e.Value.Count}"))
            + $"; {result.Rendered} rendered, {result.Reused} from the render cache, {result.Written.Count} files written");
        return 0;
    }
}
