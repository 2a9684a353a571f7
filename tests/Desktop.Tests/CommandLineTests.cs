/*
 * Feeds argument lists to DesktopCommandLine.Run in process and checks what comes back: the exit
 * code, the options passed on and the error text. The callback given in place of a game only
 * records its options, so no window opens and no script is played. Bad input must give BadUsage,
 * no options and an error naming the culprit; good input must give 0 and exactly the expected
 * options. Paths that the parser requires to exist are created by the test and deleted in a
 * finally block.
 */
using EscapeHall.Desktop.CommandLine;
using EscapeHall.Platform.Device;

namespace EscapeHall.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Options is null when the parser never reached the callback, which is how the tests tell a
    /// refused command line from an accepted one. Text written to the normal output is dropped;
    /// only the error text is returned.
    /// </summary>
    private static (int Code, DesktopOptions? Options, string Error) Run(params string[] args)
    {
        DesktopOptions? seen = null;
        var output = new StringWriter();
        var error = new StringWriter();
        var code = DesktopCommandLine.Run(args, o =>
        {
            seen = o;
            return 0;
        }, output, error);
        return (code, seen, error.ToString());
    }

    /// <summary>
    /// Each row is a whole command line and a piece of text the error must contain, mostly the
    /// option or value at fault. Arguments are separated by single spaces, so no argument in a row
    /// can itself contain one.
    /// </summary>
    [Theory]
    [InlineData("--window 540x960x2", "--window")]
    [InlineData("--window 20x20", "--window")]
    [InlineData("--platform windows", "windows")]
    [InlineData("--ads sometimes", "sometimes")]
    [InlineData("--content-url ftp://example.org/content", "--content-url")]
    [InlineData("--content-url not-an-address", "--content-url")]
    [InlineData("--lang ja;rm", "--lang")]
    [InlineData("--texture-budget 2", "--texture-budget")]
    [InlineData("--scenes /no/such/folder/anywhere", "does not exist")]
    [InlineData("--no-such-option", "--no-such-option")]
    [InlineData("play --headless", "--script")]
    [InlineData("play --script /no/such/script.txt", "does not exist")]
    [InlineData("play --headless --script - --stage-shots /tmp/shots", "needs a window")]
    [InlineData("--stage-keys RX00_HintCt,,RX00_BonusEnd", "--stage-keys")]
    [InlineData("--stage-keys RX00_HintCt;rm", "--stage-keys")]
    [InlineData("--texture-budget --log-level info", "--texture-budget")]
    [InlineData("serve --port --bind", "--port")]
    [InlineData("play --headless --script", "--script")]
    [InlineData("@arguments.txt", "@arguments.txt")]
    [InlineData("--data-dir ", "--data-dir")]
    [InlineData("play --headless --script - --data-dir ", "--data-dir")]
    public void Bad_command_lines_exit_with_2_and_say_why(string commandLine, string named)
    {
        // Split keeps empty entries, and two rows depend on it: "--data-dir " with its trailing
        // space becomes the option followed by an empty argument, not the option alone.
        var (code, options, error) = Run(commandLine.Split(' '));

        Assert.Equal(DesktopCommandLine.BadUsage, code);
        Assert.Null(options);
        Assert.Contains(named, error);
    }

    /// <summary>Each --ads choice reaches the simulation as the behaviour its name says, so a player-facing run reaches every branch.</summary>
    [Theory]
    [InlineData("house", "house", true, false, true, false)]
    [InlineData("fail-primary", "fail-primary", false, false, true, false)]
    [InlineData("fail-all", "fail-all", false, false, false, false)]
    [InlineData("fail-show", "fail-show", true, true, true, false)]
    [InlineData("fail-play", "fail-play", false, false, true, true)]
    public void Each_ads_choice_sets_which_network_fills_and_which_fails_on_screen(
        string choice, string preset, bool primaryFills, bool primaryFailsToShow, bool fallbackFills, bool fallbackFailsToPlay)
    {
        var (code, options, _) = Run("--ads", choice);

        Assert.Equal(0, code);
        // Follows the choice the whole way, from the parsed option through PresetFor to the
        // simulation settings. Filling and failing on screen are checked apart because an ad can
        // load and still not show: fail-show has a primary that fills but fails to show, while
        // fail-play has no primary fill and a fallback that fails to play.
        var settings = Platform.Ads.Simulation.AdSimulationSettings.For(Hosting.AdsSetup.PresetFor(options!.Ads));
        Assert.Equal(preset, settings.Name);
        Assert.Equal(primaryFills, settings.Primary.Rewarded.Fills);
        Assert.Equal(primaryFailsToShow, settings.Primary.Rewarded.Failure == Platform.Ads.Simulation.AdFailure.ShowError);
        Assert.Equal(fallbackFills, settings.Fallback.Rewarded.Fills);
        Assert.Equal(fallbackFailsToPlay, settings.Fallback.Rewarded.Failure == Platform.Ads.Simulation.AdFailure.ShowError);
    }

    [Fact]
    public void Options_reach_the_game_as_given()
    {
        // The folder has to be real, since --scenes refuses one that does not exist; it serves as
        // the data folder too.
        var folder = Directory.CreateTempSubdirectory("eh-cli-").FullName;
        try
        {
            var (code, options, _) = Run(
                "--content-url", "http://127.0.0.1:8080/content/", "--data-dir", folder, "--lang", "zh-Hant", "--platform", "ios",
                "--window", "600x1000", "--fullscreen", "--ads", "fail-primary", "--scenes", folder, "--texture-budget", "64", "--log-level", "info");

            Assert.Equal(0, code);
            // The comparison is with a newly built object, so it relies on DesktopOptions being
            // equal by value. An option missing from this list must still have its default, which
            // also catches a switch that changes a setting it should not.
            Assert.Equal(new DesktopOptions
            {
                ContentUrl = new Uri("http://127.0.0.1:8080/content/"),
                DataDirectory = folder,
                Language = "zh-Hant",
                Platform = RuntimePlatform.IPhone,
                Window = new WindowSize(600, 1000),
                Fullscreen = true,
                Ads = AdSimulation.FailPrimary,
                ScenesDirectory = folder,
                TextureBudgetMegabytes = 64,
                ConsoleLogLevel = Platform.Diagnostics.LogLevel.Info,
            }, options);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Play_takes_the_shared_options_after_the_command()
    {
        // GetTempFileName creates the file as well as naming it, which matters because play
        // refuses a script path that does not exist. It can stay empty, as the script is never run
        // here.
        var script = Path.GetTempFileName();
        try
        {
            var (code, options, _) = Run("play", "--headless", "--script", script, "--platform", "android");

            Assert.Equal(0, code);
            Assert.True(options!.Headless);
            Assert.Equal(script, options.Script);
            Assert.Equal(RuntimePlatform.Android, options.Platform);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void No_options_play_in_a_window_with_the_defaults()
    {
        var (code, options, _) = Run();

        Assert.Equal(0, code);
        Assert.Equal(new DesktopOptions(), options);
    }
}
