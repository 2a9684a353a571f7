using System.Globalization;

namespace EscapeHall.Desktop.Storage;

/// <summary>
/// One copy of the game per data folder: a lock file in the folder, held (an exclusive advisory
/// lock) for as long as the game runs and let go by the system when the process ends however it
/// ends. A second copy finds it held and leaves the save alone; two copies on one save would lose
/// each other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "escape-hall.lock";

    public const string AlreadyRunningMessage = "Escape Hall is already running";

    // What .NET reports when another process holds the lock: the system's EWOULDBLOCK on Linux
    // (11) and macOS (35), ERROR_SHARING_VIOLATION on Windows.
    private static readonly int[] s_heldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string? notHeldBecause)
    {
        _file = file;
        NotHeldBecause = notHeldBecause;
    }

    /// <summary>Why the folder could not be locked (a read-only folder, say), or null when it is held.</summary>
    public string? NotHeldBecause { get; }

    /// <summary>
    /// Takes the lock; null when another copy of the game holds it. A folder that cannot hold the
    /// lock file at all gives a lock that holds nothing, with the reason: such a folder cannot take
    /// a save either, so the store finds the same and says so.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            try
            {
                // Who holds it, for a person looking; nothing reads it.
                file.SetLength(0);
                file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            }
            catch (IOException)
            {
                // A full disk: the lock is held all the same.
            }
            return new DataFolderLock(file, null);
        }
        catch (IOException e) when (s_heldElsewhere.Contains(e.HResult))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, e.Message);
        }
    }

    public void Dispose() => _file?.Dispose();
}
