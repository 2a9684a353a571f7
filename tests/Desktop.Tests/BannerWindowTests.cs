namespace EscapeHall.Desktop.Tests;

/// <summary>
/// The hall with both banners in the real window, in shapes other than the portrait one: the header's
/// buttons still take their taps (a tap the runner sees going to a banner fails the script).
/// </summary>
public sealed class BannerWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("eh-banners-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [XvfbTheory]
    [InlineData("1920x1080", "--fullscreen")]
    [InlineData("1920x1080", "--window", "1280x720")]
    public void In_a_landscape_window_the_header_buttons_take_their_taps_with_both_banners_up(string screen, params string[] window)
    {
        var script = Path.Combine(_folder, "hall.txt");
        File.WriteAllLines(script,
        [
            "expect-scene BootScene",
            "wait 1.5",
            "tap OnUserClickAccept",
            "wait 1.5",
            "expect-scene RX00_TitleScene",
            "wait 8",
            "tap startbtn",
            // Generous: a loaded machine downloads and fades slower, and a wait here is real time.
            "wait 7",
            "expect-scene RX00_GameScene",
            "wait 4",
            "expect-shown HouseBannerTop",
            "expect-shown HouseBannerBottom",
            "tap MenuBtn",
            "wait 1",
            "expect-shown MenuCanvas",
            "tap menuClose",
            "wait 1.5",
            "expect-shown HouseBannerTop",
            "tap CameraMenuBtn",
            "wait 1",
            "expect-shown CameraMenuCanvas",
        ]);

        var (code, _, error) = GameProgram.RunOnScreen(screen, TimeSpan.FromMinutes(2),
            ["play", "--script", script, "--data-dir", Path.Combine(_folder, "data"), "--content-dir", Repository.BuiltContent, .. window]);

        Assert.True(code == 0, $"exit {code}\n{error[^Math.Min(3000, error.Length)..]}");
    }
}
