/*
 * Lets a test run only where a tmpfs can be mounted, and gives it the calls to mount and unmount
 * one. The first attribute built runs the probe, a real 64k mount on a temporary folder, and the
 * lazy field keeps its answer for the rest of the process. A null answer means the test runs; any
 * text becomes its skip reason.
 */
using System.Diagnostics;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>A test on a real, small tmpfs; skipped, saying why, where this user cannot mount one (it takes root).</summary>
public sealed class MountableTmpfsFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> s_whyNot = new(Probe);

    public MountableTmpfsFactAttribute()
    {
        if (s_whyNot.Value is { } why)
        {
            Skip = why;
        }
    }

    /// <summary>Mounts a tmpfs of <paramref name="bytes"/> on the folder, which is created when missing.</summary>
    public static void Mount(string folder, long bytes)
    {
        Directory.CreateDirectory(folder);
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", folder);
        if (code != 0)
        {
            throw new InvalidOperationException($"mount failed: {output}");
        }
    }

    /// <summary>
    /// The -l detaches the mount at once, even while a file on it is still open.
    /// </summary>
    public static void Unmount(string folder) => Run("umount", "-l", folder);

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "a tmpfs needs Linux";
        }
        var probe = Directory.CreateTempSubdirectory("escape-hall-tmpfs-probe-").FullName;
        try
        {
            var (code, output) = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe);
            if (code != 0)
            {
                return $"cannot mount a tmpfs here (it takes root): {output.Trim()}";
            }
            // Must come before the finally block, since a folder cannot be deleted while it is a
            // mount point.
            Unmount(probe);
            return null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when the program cannot be started, as when it is not
            // installed; here that skips the test.
            return $"mount is not available: {e.Message}";
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            // Passed one by one, so a folder with spaces stays a single argument without quoting.
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
