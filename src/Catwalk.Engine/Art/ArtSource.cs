using System.Security.Cryptography;

namespace Catwalk.Engine.Art;

/// <summary>One SVG file of an art folder: its id, its bytes and content hash, and its header, or
/// why it could not be read.</summary>
internal sealed class ArtSource
{
    private ArtSource(string id, string relativePath) { Id = id; RelativePath = relativePath; }

    /// <summary>Relative path without extension, '/' separated: "ui/btn_pink".</summary>
    public string Id { get; }
    public string RelativePath { get; }
    public byte[] Bytes { get; private set; } = [];
    public string Hash { get; private set; } = "";
    public SvgHeader? Header { get; private set; }
    public string? Error { get; set; }

    /// <summary>Every .svg under the folder, sorted by id; files are read and parsed in parallel.</summary>
    public static List<ArtSource> Scan(string folder)
    {
        var root = Path.GetFullPath(folder);
        var sources = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(path =>
            {
                var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
                return (path, source: new ArtSource(relative[..^4], relative));
            })
            .OrderBy(s => s.source.Id, StringComparer.Ordinal)
            .ToList();
        Parallel.ForEach(sources, s => s.source.Read(s.path));
        return sources.Select(s => s.source).ToList();
    }

    private static readonly object SizesGate = new();
    private static readonly Dictionary<string, (string Stamp, List<ArtSource> Sources)> SizesByFolder = new(StringComparer.Ordinal);

    /// <summary>
    /// <see cref="Scan"/> for runs that only read sizes (headless hosts, many per test run): the
    /// result is kept per folder and reused while no file was added, removed, resized or touched.
    /// Callers must not change the sources they get.
    /// </summary>
    public static List<ArtSource> ScanForSizes(string folder)
    {
        var root = Path.GetFullPath(folder);
        var stamp = Stamp(root);
        lock (SizesGate)
            if (SizesByFolder.TryGetValue(root, out var kept) && kept.Stamp == stamp) return kept.Sources;
        var sources = Scan(root);
        lock (SizesGate) SizesByFolder[root] = (stamp, sources);
        return sources;
    }

    private static string Stamp(string root)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var f in new DirectoryInfo(root).EnumerateFiles("*.svg", SearchOption.AllDirectories).OrderBy(f => f.FullName, StringComparer.Ordinal))
            sb.Append(f.FullName).Append('|').Append(f.Length).Append('|').Append(f.LastWriteTimeUtc.Ticks).Append('\n');
        return sb.ToString();
    }

    /// <summary>A file that should exist but does not.</summary>
    public static ArtSource Missing(string id) => new(id, id + ".svg") { Error = "the file does not exist" };

    private void Read(string path)
    {
        try
        {
            Bytes = File.ReadAllBytes(path);
            Hash = Convert.ToHexString(SHA256.HashData(Bytes), 0, 16);
            Header = SvgHeader.Parse(Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Error = e.Message;
        }
    }
}
