/*
 * Builds the archives in two passes over ArchiveKind.All. Run first has Collect turn each source
 * folder into an in-memory map from entry path to bytes, sharing the problem list, the warning
 * list and one RenderCache across the kinds. Only when no problem was found does Write zip the
 * maps, hash the zips and put them in the archive folder with the manifest. Ordinal sorting, a
 * fixed entry time and a byte comparison let a repeated build of the same sources leave the output
 * alone.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Net;

namespace EscapeHall.Tools.ContentBuilder;

/// <summary>
/// Turns the source tree into the archive tree the game downloads: one zip per kind of content under
/// ProjectName/Android, entries keeping their folders with lower-case file names, and manifest.json
/// beside them. Every problem is collected before anything is written, so one run names them all.
/// </summary>
public static class ContentBuild
{
    // A fixed time for every entry, so the same sources give the same archive bytes.
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string ArchiveFolder(string outputFolder, string projectName) =>
        Path.Combine(outputFolder, projectName, ContentNames.PlatformFolder);

    /// <summary>
    /// Reports bad content through the result instead of throwing. With a missing source folder no
    /// kind is collected, so Entries is empty and the one problem keeps Write from running.
    /// </summary>
    public static ContentBuildResult Run(ContentBuildOptions options)
    {
        var problems = new List<string>();
        var warnings = new List<string>();
        var renders = new RenderCache(options.RenderCacheFolder);
        var archives = new List<(ArchiveKind Kind, SortedDictionary<string, byte[]> Entries)>();
        if (!Directory.Exists(options.SourceFolder))
        {
            problems.Add($"{options.SourceFolder}: the content folder does not exist");
        }
        else
        {
            foreach (var extra in Directory.EnumerateDirectories(options.SourceFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal))
            {
                // Folders starting with a dot are passed over silently; other unknown ones only
                // earn a warning and don't stop the build.
                if (!ArchiveKind.All.Any(k => k.Folder == extra) && extra is not null && !extra.StartsWith('.'))
                {
                    warnings.Add($"{extra}/: not a content folder (sprites, sounds, tables, movies); left out");
                }
            }
            foreach (var kind in ArchiveKind.All)
            {
                archives.Add((kind, Collect(options, kind, renders, problems, warnings)));
            }
        }

        var written = new List<string>();
        // Warnings don't count here. A single problem in one kind holds back the archives of all
        // kinds, so the output never mixes new and old content because of a bad source.
        if (problems.Count == 0)
        {
            Write(options, archives, written);
        }
        return new ContentBuildResult
        {
            Problems = problems,
            Warnings = warnings,
            Rendered = renders.Rendered,
            Reused = renders.Reused,
            Written = written,
            Entries = archives.ToDictionary(a => a.Kind.ArchiveFile, a => (IReadOnlyList<string>)[.. a.Entries.Keys]),
        };
    }

    /// <summary>
    /// Returns the entries that passed their checks and adds findings to the two shared lists. A
    /// rejected file is skipped with continue, so the rest of the folder is still checked.
    /// </summary>
    private static SortedDictionary<string, byte[]> Collect(ContentBuildOptions options, ArchiveKind kind, RenderCache renders,
        List<string> problems, List<string> warnings)
    {
        var entries = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var folder = Path.Combine(options.SourceFolder, kind.Folder);
        var byFileName = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        // A missing folder counts as an empty one and shows up only through the required names
        // below. Paths are made relative to the source folder with forward slashes, a dot at the
        // start of any part hides the file, and sorting keeps messages in the same order on every
        // file system.
        IEnumerable<string> sources = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(options.SourceFolder, f).Replace('\\', '/'))
                .Where(f => !f.Split('/').Any(part => part.StartsWith('.')))
                .Order(StringComparer.Ordinal)
            : [];
        foreach (var source in sources)
        {
            var extension = Path.GetExtension(source).ToLowerInvariant();
            if (!kind.Extensions.TryGetValue(extension, out var entryExtension))
            {
                problems.Add($"{source}: {kind.Folder}/ takes only {string.Join(", ", kind.Extensions.Keys)} files");
                continue;
            }
            // For sprites/Rooms/Door.SVG, inside is Rooms/Door.SVG and slash is 5. If LookedUpName
            // leaves Door as it is, fileName is door.png and entryPath is Rooms/door.png: the
            // folder keeps its case, the file name doesn't.
            var inside = source[(kind.Folder.Length + 1)..];
            var slash = inside.LastIndexOf('/');
            var fileName = ContentNames.LookedUpName(Path.GetFileNameWithoutExtension(inside)).ToLowerInvariant() + entryExtension;
            var entryPath = slash < 0 ? fileName : inside[..(slash + 1)] + fileName;
            if (AssetArchive.CheckEntryPath(entryPath) is { } badPath)
            {
                problems.Add($"{source}: its entry {entryPath} {badPath}");
                continue;
            }
            // The name is noted before the bytes are checked, so a damaged picture is reported for
            // its damage and not a second time as missing. The full list of sources is kept to
            // name them all in the clash message.
            if (!byFileName.TryGetValue(fileName, out var same))
            {
                byFileName[fileName] = same = [];
            }
            same.Add(source);

            var bytes = File.ReadAllBytes(Path.Combine(options.SourceFolder, source));
            if (extension == ".svg")
            {
                // The cache gives PNG bytes or a reason, never an entry without bytes. The
                // signature check below is for files copied as they are, so rendered pictures skip
                // it.
                if (renders.Get(bytes, out var why) is { } png)
                {
                    entries[entryPath] = png;
                }
                else
                {
                    problems.Add($"{source}: {why}");
                }
                continue;
            }
            if (FileSignatures.Check(extension, bytes) is { } wrong)
            {
                problems.Add($"{source}: {wrong}");
                continue;
            }
            entries[entryPath] = bytes;
        }

        // Clashes are looked for by file name over the whole kind, because entries only reveals
        // those with the same path: a/door.png and b/door.png are two entries but one name.
        foreach (var (fileName, same) in byFileName.Where(p => p.Value.Count > 1).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            // The game finds content by file name alone, so two of one name would hide each other.
            problems.Add($"{string.Join(" and ", same)}: all become {fileName} in {kind.ArchiveFile}; file names must differ in more than case and folder");
        }

        // Compares bare file names, so a required file may lie in any subfolder.
        var missing = kind.Required(options.Required).Where(name => !byFileName.ContainsKey(name)).Order(StringComparer.Ordinal).ToList();
        if (options.Strict)
        {
            // In strict mode each missing name is a problem of its own and so blocks writing.
            problems.AddRange(missing.Select(name => $"{kind.Folder}/: no {kind.What} for {name}, which the game looks up"));
        }
        else if (missing.Count > 0)
        {
            // Ten missing names give the count 10, the first eight names and then ", ..."; exactly
            // eight are listed without it.
            var shown = string.Join(", ", missing.Take(8));
            warnings.Add($"{kind.Folder}/: {missing.Count} {kind.What}s the game looks up are missing ({shown}{(missing.Count > 8 ? ", ..." : "")}); the game logs a content error for each");
        }
        return entries;
    }

    /// <summary>
    /// Expects to be called only with problem-free entries. The manifest goes last, after the
    /// archives it describes are in place, and written receives just the files whose bytes changed.
    /// </summary>
    private static void Write(ContentBuildOptions options, List<(ArchiveKind Kind, SortedDictionary<string, byte[]> Entries)> archives, List<string> written)
    {
        var folder = ArchiveFolder(options.OutputFolder, options.ProjectName);
        Directory.CreateDirectory(folder);
        var manifest = new SortedDictionary<string, ManifestEntry>(StringComparer.Ordinal);
        foreach (var (kind, entries) in archives)
        {
            var bytes = Zip(entries, kind.Compress);
            // Length and hash come from the bytes in memory, so an archive that needs no rewriting
            // still gets its manifest entry.
            manifest[kind.ArchiveFile] = new ManifestEntry { Length = bytes.Length, Sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)) };
            if (WriteIfChanged(Path.Combine(folder, kind.ArchiveFile), bytes))
            {
                written.Add(kind.ArchiveFile);
            }
        }
        if (WriteIfChanged(Path.Combine(folder, DownloadCache.ManifestFileName), System.Text.Encoding.UTF8.GetBytes(ManifestJson.Write(manifest) + "\n")))
        {
            written.Add(DownloadCache.ManifestFileName);
        }
    }

    private static byte[] Zip(SortedDictionary<string, byte[]> entries, bool compress)
    {
        using var memory = new MemoryStream();
        // The inner using must end before ToArray, since disposing the ZipArchive is what writes
        // the central directory. leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, bytes) in entries)
            {
                // Pictures, mp3 and mp4 are compressed already; storing them makes opening the archive a copy.
                var entry = zip.CreateEntry(path, compress ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                // Has to be set before Open: in Create mode an entry's time can't be changed once
                // its stream has been opened.
                entry.LastWriteTime = EntryTime;
                // Disposed at the end of each round, as Create mode allows only one open entry at
                // a time.
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return memory.ToArray();
    }

    /// <summary>An unchanged archive keeps its file and time, so servers and caches see nothing new.</summary>
    private static bool WriteIfChanged(string path, byte[] bytes)
    {
        // The length comparison comes first to avoid reading a file that already differs in size.
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }
        // The bytes go to a uniquely named file in the same folder and are then moved over the
        // target, so a reader of path doesn't meet a half-written archive and two builds don't
        // share a partial file.
        var partial = $"{path}.{Guid.NewGuid():N}.part";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, path, overwrite: true);
        return true;
    }
}
