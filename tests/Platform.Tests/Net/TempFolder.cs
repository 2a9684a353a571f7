/*
 * Gives a test a new, uniquely named folder under the system's temporary directory, lists its
 * files in ordinal order for exact comparison, and deletes it with all its contents on disposal.
 */
namespace EscapeHall.Platform.Tests.Net;

internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("escape-hall-net-").FullName;
    }

    public string Path { get; }

    /// <summary>Every file below the folder, temporary ones included, relative to it.</summary>
    public string[] Files() =>
        Directory.GetFiles(Path, "*", SearchOption.AllDirectories)
            .Select(file => System.IO.Path.GetRelativePath(Path, file))
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
