namespace EscapeHall.Desktop.Tests;

/// <summary>The log's first line says which language the player gets and where that choice came from.</summary>
public sealed class LanguageLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-lang-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("ru", "language Russian, labels \"ru\", from --lang ru")]
    [InlineData("zh-Hant", "language Chinese (Traditional), labels \"zh-Hant\", from --lang zh-Hant")]
    [InlineData("ja_JP.UTF-8", "language Japanese, labels \"ja\", from --lang ja_JP.UTF-8")]
    [InlineData("fr", "language not one the game has, labels \"en\", from --lang fr")]
    public void The_first_log_line_names_the_chosen_language(string code, string expected)
    {
        var script = Path.Combine(_folder, "quit.txt");
        File.WriteAllText(script, "quit\n");

        var (exit, output, error) = GameProgram.Run(TimeSpan.FromSeconds(60),
            "play", "--headless", "--script", script, "--scenes", GameProgram.FixtureScenes, "--lang", code, "--data-dir", Path.Combine(_folder, code));

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{error}");
        var first = File.ReadLines(Path.Combine(_folder, code, "logs", "escape-hall.log")).First(l => l.Contains("starting as", StringComparison.Ordinal));
        Assert.Contains(expected, first, StringComparison.Ordinal);
    }
}
