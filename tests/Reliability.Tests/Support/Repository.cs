namespace EscapeHall.Reliability.Tests.Support;

/// <summary>The program in this test build's output and the game content its build wrote.</summary>
internal static class Repository
{
    public static string Program => Path.Combine(AppContext.BaseDirectory, "escape-hall.dll");

    /// <summary>The archive tree beside the program in the desktop project's build output.</summary>
    public static string BuiltContent
    {
        get
        {
            var output = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
            var configuration = Path.GetFileName(Path.GetDirectoryName(output))!;
            return Path.Combine(FindRoot(), "src", "Desktop", "bin", configuration, Path.GetFileName(output), "content");
        }
    }

    /// <summary>An automation script kept in tests/scripts.</summary>
    public static string Script(string name) => Path.Combine(FindRoot(), "tests", "scripts", name);

    private static string FindRoot()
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
