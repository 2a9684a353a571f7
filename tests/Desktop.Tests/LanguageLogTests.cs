using System.Diagnostics;
using EscapeHall.Desktop.Hosting;
using EscapeHall.Platform.Device;

namespace EscapeHall.Desktop.Tests;

/// <summary>The log's first line says which language the player gets and where that choice came from.</summary>
public sealed class LanguageLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-lang-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("zh-Hant", "Chinese (Traditional), labels \"zh-Hant\", from --lang zh-Hant")]
    [InlineData("ja_JP.UTF-8", "Japanese, labels \"ja\", from --lang ja_JP.UTF-8")]
    [InlineData("zh", "Chinese (no script given), labels \"en\", from --lang zh")]
    [InlineData("fr", "not one the game has, labels \"en\", from --lang fr")]
    [InlineData(null, "Korean, labels \"ko\", from the system's")]
    public void A_language_is_named_with_its_labels_and_where_it_came_from(string? option, string expected)
    {
        var language = option is null ? SystemLanguage.Korean : LanguageDetector.FromCode(option);

        Assert.Equal(expected, Launcher.LanguageName(language, option));
    }

    [Fact]
    public async Task The_first_log_line_of_a_run_names_the_language_given_with_lang()
    {
        var script = Path.Combine(_folder, "quit.txt");
        File.WriteAllText(script, "quit\n");
        var data = Path.Combine(_folder, "data");
        // Headless needs no X server, so the program runs as it is.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "escape-hall.dll"), "play", "--headless", "--script", script, "--scenes", GameProgram.FixtureScenes, "--lang", "ru", "--data-dir", data })
        {
            start.ArgumentList.Add(arg);
        }
        using var program = Process.Start(start)!;
        var error = program.StandardError.ReadToEndAsync();
        await program.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await program.WaitForExitAsync(limit.Token);

        Assert.True(program.ExitCode == 0, $"exit {program.ExitCode}\n{await error}");
        var first = File.ReadLines(Path.Combine(data, "logs", "escape-hall.log")).First(l => l.Contains("starting as", StringComparison.Ordinal));
        Assert.Contains("language Russian, labels \"ru\", from --lang ru", first, StringComparison.Ordinal);
    }
}
