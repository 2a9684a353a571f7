namespace EscapeHall.Desktop.Tests;

/// <summary>The repository's scripts and the game content the desktop project's build wrote.</summary>
internal static class Repository
{
    /// <summary>The archive tree beside the program in the desktop project's build output.</summary>
    public static string BuiltContent
    {
        get
        {
            var output = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
            var configuration = Path.GetFileName(Path.GetDirectoryName(output))!;
            return Path.Combine(Root, "src", "Desktop", "bin", configuration, Path.GetFileName(output), "content");
        }
    }

    public static string Script(string name) => Path.Combine(Root, "tests", "scripts", name);

    private static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "EscapeHall.slnx")))
                {
                    return dir.FullName;
                }
            }
            throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
        }
    }
}
