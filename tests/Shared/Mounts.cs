using System.Diagnostics;

namespace EscapeHall.Tests.Shared;

/// <summary>
/// Real small and read-only filesystems for disk-fault tests: a size-limited tmpfs, or a read-only
/// bind mount of a folder. Mounting needs root (or the capability); where it is refused the tests
/// that need it are skipped and say why.
/// </summary>
internal sealed class Mount : IDisposable
{
    private Mount(string path) => Path = path;

    public string Path { get; }

    /// <summary>Null when this machine lets the tests mount; else why not.</summary>
    public static string? Unavailable { get; } = Probe();

    /// <summary>A tmpfs of the size given, mounted on a new folder, or on the folder given (made when missing).</summary>
    public static Mount Tmpfs(long bytes, string? at = null)
    {
        var path = at ?? Directory.CreateTempSubdirectory("escape-hall-tmpfs-").FullName;
        Directory.CreateDirectory(path);
        Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", path);
        return new Mount(path);
    }

    /// <summary>The folder given, seen read-only through a new folder.</summary>
    public static Mount ReadOnlyView(string folder)
    {
        var path = Directory.CreateTempSubdirectory("escape-hall-ro-").FullName;
        Run("mount", "--bind", folder, path);
        try
        {
            Run("mount", "-o", "remount,ro,bind", path);
        }
        catch
        {
            Run("umount", path);
            throw;
        }
        return new Mount(path);
    }

    /// <summary>Writes a file until the filesystem has no byte left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
        }
        // What is left is less than a block: take it byte by byte.
        try
        {
            while (true)
            {
                filler.Write(block, 0, 1);
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Gives the space back.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void Dispose()
    {
        try
        {
            Run("umount", "-l", Path);
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
        }
    }

    private static string? Probe()
    {
        try
        {
            using var probe = Tmpfs(64 * 1024);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            return $"mounting a tmpfs is not allowed here ({e.Message}); it needs root";
        }
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {error.Trim()}");
        }
    }
}
