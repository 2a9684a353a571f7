namespace EscapeHall.Tools.ContentBuilder;

/// <summary>How a build went. When there are problems nothing was written.</summary>
public sealed record ContentBuildResult
{
    public required IReadOnlyList<string> Problems { get; init; }

    public required IReadOnlyList<string> Warnings { get; init; }

    /// <summary>SVG pictures rendered in this build.</summary>
    public int Rendered { get; init; }

    /// <summary>SVG pictures taken from the render cache.</summary>
    public int Reused { get; init; }

    /// <summary>Archive file names whose bytes changed and were written.</summary>
    public IReadOnlyList<string> Written { get; init; } = [];

    /// <summary>Archive file name to the entry paths it holds.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Entries { get; init; } = new Dictionary<string, IReadOnlyList<string>>();

    public bool Succeeded => Problems.Count == 0;
}
