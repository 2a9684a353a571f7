namespace EscapeHall.Game.Bench;

/// <summary>The archive tree the desktop program's build wrote, which its built-in server serves.</summary>
internal static class BuiltContent
{
    public static string Folder
    {
        get
        {
            if (Environment.GetEnvironmentVariable("ESCAPE_HALL_CONTENT") is { Length: > 0 } given)
            {
                return given;
            }
            // BenchmarkDotNet runs its own build of this project, so look for the repository rather than beside the program.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "EscapeHall.slnx")))
                {
                    foreach (var configuration in new[] { "Release", "Debug" })
                    {
                        var folder = Path.Combine(dir.FullName, "src", "Desktop", "bin", configuration, "net10.0", "content");
                        if (File.Exists(Path.Combine(folder, ".built")))
                        {
                            return folder;
                        }
                    }
                }
            }
            throw new DirectoryNotFoundException("no built content: build src/Desktop first, or set ESCAPE_HALL_CONTENT");
        }
    }
}
