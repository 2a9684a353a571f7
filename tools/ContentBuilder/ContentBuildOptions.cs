using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;

namespace EscapeHall.Tools.ContentBuilder;

/// <summary>What one content build reads, where it writes, and how strict it is.</summary>
public sealed record ContentBuildOptions
{
    /// <summary>The source tree: sprites/, sounds/, tables/ and movies/.</summary>
    public required string SourceFolder { get; init; }

    /// <summary>The archive root; the archives go to ProjectName/Android below it.</summary>
    public required string OutputFolder { get; init; }

    /// <summary>Rendered pictures by source hash, so an unchanged SVG is not rendered again.</summary>
    public required string RenderCacheFolder { get; init; }

    public string ProjectName { get; init; } = ContentNames.ProjectName;

    /// <summary>A looked-up name the content lacks fails the build; otherwise it is only a warning, while the art is still being made.</summary>
    public bool Strict { get; init; }

    public LookedUpNames Required { get; init; } = LookedUpNames.Game;
}
