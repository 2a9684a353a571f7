using System.Diagnostics;
using System.Text;

namespace EscapeHall.Desktop.Tests;

/// <summary>
/// The hall with both banners in the real window, in shapes other than the portrait one: the header's
/// buttons still take their taps (a tap the runner sees going to a banner is refused, naming it). The
/// run is driven line by line and waits for each state rather than for fixed times, since a loaded
/// machine draws the title's reveal and the download slower in real time.
/// </summary>
public sealed class BannerWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("eh-banners-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [XvfbTheory]
    [InlineData("1920x1080", "--fullscreen")]
    [InlineData("1920x1080", "--window", "1280x720")]
    public void In_a_landscape_window_the_header_buttons_take_their_taps_with_both_banners_up(string screen, params string[] window)
    {
        using var game = new Session(GameProgram.StartInfo(screen,
            ["play", "--script", "-", "--data-dir", Path.Combine(_folder, "data"), "--content-dir", Repository.BuiltContent, .. window]));

        game.Until("shown GDPR_Popup", "\"shown\":true");
        game.Expect("tap OnUserClickAccept");
        game.Until("shown startbtn", "\"shown\":true");
        game.Expect("tap startbtn");
        game.Until("scene", "RX00_GameScene");
        game.Until("shown HouseBannerTop", "\"shown\":true");
        game.Until("shown HouseBannerBottom", "\"shown\":true");
        // The scene takes no taps for its first two seconds, so the tap is tried until the menu opens;
        // a tap a banner would take is refused every time, and the reply names the banner.
        game.Until("shown MenuCanvas", "\"shown\":true", tap: "MenuBtn");
        game.Expect("tap menuClose");
        game.Until("shown HouseBannerTop", "\"shown\":true");
        game.Until("shown CameraMenuCanvas", "\"shown\":true", tap: "CameraMenuBtn");
    }

    /// <summary>The program reading its script from standard input, one reply line per command.</summary>
    private sealed class Session : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _error = new();

        public Session(ProcessStartInfo start)
        {
            _process = Process.Start(start)!;
            _process.ErrorDataReceived += (_, e) =>
            {
                lock (_error)
                {
                    _error.AppendLine(e.Data);
                }
            };
            _process.BeginErrorReadLine();
        }

        public string Send(string command)
        {
            _process.StandardInput.WriteLine(command);
            _process.StandardInput.Flush();
            var reply = _process.StandardOutput.ReadLineAsync();
            if (!reply.Wait(Patience) || reply.Result is null)
            {
                throw new Xunit.Sdk.XunitException($"no reply to {command}\n{Error()}");
            }
            return reply.Result;
        }

        public void Expect(string command)
        {
            var reply = Send(command);
            Assert.True(reply.Contains("\"ok\":true", StringComparison.Ordinal), $"{command}: {reply}");
        }

        /// <summary>Sends the command every quarter second (after a tap on the node, when one is given) until its reply holds the text.</summary>
        public void Until(string command, string text, string? tap = null)
        {
            var deadline = DateTime.UtcNow + Patience;
            var tapped = "";
            while (true)
            {
                if (tap is not null)
                {
                    tapped = Send("tap " + tap);
                    Send("wait 0.5");
                }
                var reply = Send(command);
                if (reply.Contains(text, StringComparison.Ordinal))
                {
                    return;
                }
                Assert.True(DateTime.UtcNow < deadline, $"{command} still answers {reply} after {Patience.TotalSeconds} s; tap {tap}: {tapped}\n{Error()}");
                Send("wait 0.25");
            }
        }

        public void Dispose()
        {
            try
            {
                _process.StandardInput.WriteLine("quit");
                _process.StandardInput.Close();
                if (!_process.WaitForExit(TimeSpan.FromSeconds(20)))
                {
                    _process.Kill(entireProcessTree: true);
                }
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                // Gone already.
            }
            _process.Dispose();
        }

        private string Error()
        {
            lock (_error)
            {
                var text = _error.ToString();
                return text[^Math.Min(2000, text.Length)..];
            }
        }
    }
}
