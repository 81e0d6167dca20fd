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

    /// <summary>Every file's relative path, length and last write time: what the folder looks like
    /// without reading it (a copy that keeps the times, as a release's install does, looks the same).</summary>
    private static string Stamp(string root)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var f in new DirectoryInfo(root).EnumerateFiles("*.svg", SearchOption.AllDirectories).OrderBy(f => f.FullName, StringComparer.Ordinal))
            sb.Append(Path.GetRelativePath(root, f.FullName).Replace('\\', '/')).Append('|').Append(f.Length).Append('|').Append(f.LastWriteTimeUtc.Ticks).Append('\n');
        return sb.ToString();
    }

    /// <summary>A short hash of <see cref="Stamp"/>, kept in the art cache's index.</summary>
    public static string StampHash(string folder) =>
        Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Stamp(Path.GetFullPath(folder)))), 0, 16);

    /// <summary>The files an index was written from, as the index describes them (no bytes): a warm
    /// start whose folder still has the index's stamp need not read or parse a single file. Null when
    /// the index does not hold every header.</summary>
    public static List<ArtSource>? FromIndex(ArtCacheIndex index)
    {
        var sources = new List<ArtSource>(index.Sprites.Count);
        foreach (var e in index.Sprites.OrderBy(e => e.Id, StringComparer.Ordinal))
        {
            var s = new ArtSource(e.Id, e.Id + ".svg") { Hash = e.Hash };
            if (e.Svg is { Length: 8 } h)
                s.Header = new SvgHeader(h[0], h[1], new System.Numerics.Vector2(h[2], h[3]), new System.Numerics.Vector4(h[4], h[5], h[6], h[7]));
            else if (e.Error != null) s.Error = e.Error;
            else return null;
            sources.Add(s);
        }
        return sources;
    }

    /// <summary>The header as an index keeps it; null when the file's header could not be read.</summary>
    public float[]? HeaderNumbers() => Header is { } h
        ? [h.Width, h.Height, h.Pivot.X, h.Pivot.Y, h.Border.X, h.Border.Y, h.Border.Z, h.Border.W]
        : null;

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
