namespace EscapeHall.Content.Tests.Support;

/// <summary>The repository this test build came from, and the game content the program's build wrote.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The archive tree beside the program in its build output, which <c>escape-hall play</c> serves.</summary>
    public static string BuiltContent
    {
        get
        {
            var output = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
            var configuration = Path.GetFileName(Path.GetDirectoryName(output))!;
            return Path.Combine(Root, "src", "Desktop", "bin", configuration, Path.GetFileName(output), "content");
        }
    }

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
