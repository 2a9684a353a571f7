using System.Diagnostics;
using System.Runtime.InteropServices;
using EscapeHall.Desktop.Logging;
using EscapeHall.Reliability.Tests.Support;

namespace EscapeHall.Reliability.Tests;

/// <summary>The real program against input that used to hang it, crash it or put a secret in its log.</summary>
public sealed class ProgramFaultTests : IDisposable
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(30);

    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-program-faults-").FullName;

    [Fact]
    public async Task Quit_ends_the_program_while_standard_input_stays_open()
    {
        await using var game = GameProcess.Start(Path.Combine(_root, "data"));
        await game.MustAsync("wait 0.1");
        Assert.True((await game.SendAsync("quit"))?.GetProperty("ok").GetBoolean());

        Assert.True(await game.EndsWithinAsync(s_limit), "the program waited for standard input to close");
        Assert.Equal(0, game.ExitCode);
    }

    [Fact]
    public async Task An_endless_line_is_answered_as_too_long_before_it_ends_and_the_next_command_works()
    {
        await using var game = GameProcess.Start(Path.Combine(_root, "data"));
        await game.MustAsync("wait 0.1");
        var chunk = new string('a', 1024 * 1024);
        for (var i = 0; i < 4; i++)
        {
            await game.WriteRawAsync(chunk);
        }

        // No line end yet: the answer must come while the line is still going.
        var reply = await game.ReadReplyAsync(s_limit);
        Assert.NotNull(reply);
        Assert.False(reply.Value.GetProperty("ok").GetBoolean());
        Assert.Contains("longer than", reply.Value.GetProperty("error").GetString());
        await game.WriteRawAsync(chunk + "\n");
        await game.MustAsync("wait 0.1");
        Assert.Equal(0, await game.QuitAsync());
    }

    [Fact]
    public async Task A_password_in_the_content_address_never_reaches_the_log()
    {
        const string password = "s3cret-Pa55";
        var data = Path.Combine(_root, "data");
        await using var game = GameProcess.Start(data, contentUrl: new Uri($"http://player:{password}@127.0.0.1:9/content/"));
        await game.MustAsync("wait 0.1");
        Assert.Equal(0, await game.QuitAsync());

        var logFile = Directory.GetFiles(data, "*.log", SearchOption.AllDirectories).Single();
        var everything = string.Join("\n", game.ErrorLines) + File.ReadAllText(logFile);
        Assert.DoesNotContain(password, everything);
        Assert.Contains($"player:{LogText.HiddenPassword}@127.0.0.1", everything);
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_save_neither_holds_the_start_nor_the_quit()
    {
        var data = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        Assert.Equal(0, MakeFifo(Path.Combine(data, "prefs.db"), Convert.ToInt32("644", 8)));

        await using var game = GameProcess.Start(data);
        Assert.NotNull(await game.SendAsync("wait 0.1"));
        Assert.Equal(0, await game.QuitAsync());
        Assert.Contains(game.ErrorLines, l => l.Contains("not a regular file", StringComparison.Ordinal));
    }

    public static TheoryData<string[], int, string> RefusedStarts()
    {
        var cases = new TheoryData<string[], int, string>
        {
            { ["play", "--headless", "--script", "-", "--data-dir", ""], 2, "--data-dir" },
            // TEST-NET-1: an address no machine has, so no interface here holds it.
            { ["serve", "--root", Repository.BuiltContent, "--bind", "192.0.2.1", "--port", "0"], 1, "Cannot assign requested address" },
        };
        if (Environment.UserName != "root")
        {
            cases.Add(["serve", "--root", Repository.BuiltContent, "--port", "80"], 1, "cannot serve");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RefusedStarts))]
    public async Task A_start_the_program_cannot_carry_out_ends_with_a_message_and_its_exit_code(string[] args, int code, string said)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Repository.Program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(s_limit);
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }

        Assert.Equal(code, process.ExitCode);
        Assert.Contains(said, await error);
        Assert.DoesNotContain("Unhandled exception", await error);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
