using Catwalk.Engine.Art;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Tests.Art;

/// <summary>A temporary art folder and cache folder; each Library() is a fresh start that shares the cache.</summary>
internal sealed class ArtFolder : IDisposable
{
    public ArtFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "catwalk-art-" + Guid.NewGuid().ToString("N"));
        Content = Path.Combine(Root, "art");
        Cache = Path.Combine(Root, "cache");
        Directory.CreateDirectory(Content);
    }

    public string Root { get; }
    public string Content { get; }
    public string Cache { get; }

    public static string Svg(string attributes, string body = "<rect width='100%' height='100%' fill='#ff7eb6'/>") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>";

    public void Write(string id, string text)
    {
        var path = Path.Combine(Content, id + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public (ArtLibrary Art, SpriteLibrary Sprites, Log Log) Library(string? cache = null, string? shippedCache = null)
    {
        var log = new Log();
        var sprites = new SpriteLibrary(log);
        return (new ArtLibrary(sprites, log, cache ?? Cache, shippedCache), sprites, log);
    }

    /// <summary>Every file under a folder with its length and time, to show nothing was written there.</summary>
    public static List<string> Listing(string folder) => !Directory.Exists(folder) ? [] :
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(p => $"{Path.GetRelativePath(folder, p)} {new FileInfo(p).Length} {File.GetLastWriteTimeUtc(p).Ticks}")
            .Order(StringComparer.Ordinal).ToList();

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }

    /// <summary>One texel of a sprite, as (r, g, b, a), counted from the top-left of its region.</summary>
    public static (int R, int G, int B, int A) Texel(Sprite s, int x, int y)
    {
        var page = s.Page!;
        int i = (((int)s.Source.Y + y) * page.Width + (int)s.Source.X + x) * 4;
        var p = page.Pixels!;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }
}
