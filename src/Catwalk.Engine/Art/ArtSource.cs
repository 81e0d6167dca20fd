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
