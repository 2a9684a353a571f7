using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;
using Microsoft.Extensions.Primitives;

namespace EscapeHall.Desktop.Content;

/// <summary>
/// The served tree's files with every symbolic link followed: a link whose target lies inside the
/// root is served with the target's bytes and length, any other (outside the root, dangling, a loop)
/// is not found. The plain provider would report a link with its own length and stream the target.
/// </summary>
public sealed class InsideRootFileProvider : IFileProvider, IDisposable
{
    private const int MostLinks = 40;
    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    private readonly PhysicalFileProvider _files;
    private readonly string _realRoot;

    public InsideRootFileProvider(string root)
    {
        _files = new PhysicalFileProvider(root, ExclusionFilters.Sensitive);
        _realRoot = RealPath(Path.GetFullPath(root)) ?? throw new DirectoryNotFoundException($"the content folder {root} does not exist");
    }

    public IFileInfo GetFileInfo(string subpath)
    {
        var info = _files.GetFileInfo(subpath);
        if (!info.Exists || info.IsDirectory || info.PhysicalPath is null)
        {
            return info;
        }
        var real = RealPath(info.PhysicalPath);
        if (real is null || !IsInsideRoot(real) || !File.Exists(real))
        {
            return new NotFoundFileInfo(subpath);
        }
        return real == info.PhysicalPath ? info : new PhysicalFileInfo(new FileInfo(real));
    }

    // No folder listings are served; what a folder holds is nobody's business.
    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    public IChangeToken Watch(string filter) => NullChangeToken.Singleton;

    public void Dispose() => _files.Dispose();

    private bool IsInsideRoot(string real) =>
        real.StartsWith(Path.TrimEndingDirectorySeparator(_realRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The path with every link in it followed, so that no part of it is a link; null when it leads nowhere.</summary>
    internal static string? RealPath(string path)
    {
        var top = Path.GetPathRoot(path) ?? "/";
        var rest = new LinkedList<string>(path[top.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries));
        var current = top;
        var links = 0;
        while (rest.First is { } first)
        {
            rest.RemoveFirst();
            var next = Path.Combine(current, first.Value);
            var entry = new FileInfo(next);
            if (entry.LinkTarget is { } target)
            {
                if (++links > MostLinks)
                {
                    return null;
                }
                // The target is read against the link's folder, which has no links in it; walk it again from the top.
                var resolved = Path.GetFullPath(target, current);
                top = Path.GetPathRoot(resolved) ?? "/";
                var parts = resolved[top.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries);
                for (var i = parts.Length - 1; i >= 0; i--)
                {
                    rest.AddFirst(parts[i]);
                }
                current = top;
                continue;
            }
            if (!entry.Exists && !Directory.Exists(next))
            {
                return null;
            }
            current = next;
        }
        return current;
    }
}
