namespace Catwalk.Engine.Art;

/// <summary>The JSON index of one cached atlas set: which file contents (by hash) sit where.</summary>
internal sealed class ArtCacheIndex
{
    public int Version { get; set; }
    public float Scale { get; set; }
    /// <summary>The art folder's <see cref="ArtSource.StampHash"/> when the index was written.</summary>
    public string Stamp { get; set; } = "";
    public List<PageEntry> Pages { get; set; } = new();
    public List<SpriteEntry> Sprites { get; set; } = new();

    public sealed class PageEntry
    {
        public string File { get; set; } = "";
        public int Width { get; set; }
        public int Height { get; set; }
        /// <summary>Stored length of each band of <see cref="ArtCache.BandRows"/> rows, in file order.</summary>
        public List<int> Bands { get; set; } = new();
        /// <summary>SHA-256 of the stored file, in hex: a damaged page is found without inflating it.</summary>
        public string Hash { get; set; } = "";
    }

    public sealed class SpriteEntry
    {
        public string Id { get; set; } = "";
        public string Hash { get; set; } = "";
        public int Page { get; set; }
        public int X { get; set; }
        public int Y { get; set; }
        public int Width { get; set; }
        public int Height { get; set; }
        /// <summary>The file's header: width, height, pivot x and y, border left, bottom, right, top;
        /// null when the header could not be read.</summary>
        public float[]? Svg { get; set; }
        /// <summary>Why the renderer failed on this file; the entry then holds the placeholder.</summary>
        public string? Error { get; set; }
    }
}
