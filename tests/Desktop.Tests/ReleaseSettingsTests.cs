using EscapeHall.Game.Flow;

namespace EscapeHall.Desktop.Tests;

/// <summary>The release settings file shipped beside the program, as the program reads it.</summary>
public sealed class ReleaseSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-release-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void The_shipped_file_reads_without_a_problem_and_sets_no_address_that_never_resolves()
    {
        var problems = new List<string>();

        var links = ReleaseLinks.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ReleaseLinks.FileName)), problems.Add);

        Assert.Empty(problems);
        Assert.NotNull(links.ShareText);
    }

    [Fact]
    public void With_the_shipped_release_the_title_shows_no_link_it_cannot_open_and_the_policy_in_the_game()
    {
        var script = Path.Combine(_folder, "title.txt");
        File.WriteAllLines(script,
        [
            "expect-scene BootScene",
            "wait 1.5",
            "tap OnUserClickPrivacyPolicy",
            "expect-shown PrivacyPolicyPanel",
            "tap PrivacyPolicyClose",
            "tap OnUserClickAccept",
            "wait 4",
            "expect-scene RX00_TitleScene",
            "expect-hidden goOtherApp",
            "expect-hidden LINEBtn",
            "tap TitlePrivacyPolicy",
            "expect-shown PrivacyPolicyPanel",
        ]);

        var (code, _, error) = GameProgram.RunHeadless(TimeSpan.FromSeconds(90),
            "--script", script, "--data-dir", Path.Combine(_folder, "data"), "--log-level", "info");

        Assert.True(code == 0, $"exit {code}\n{error[^Math.Min(3000, error.Length)..]}");
        Assert.Contains("release settings from", error, StringComparison.Ordinal);
        Assert.DoesNotContain("opened http", error, StringComparison.Ordinal);
    }
}
