namespace Catwalk.Engine.Rendering;

/// <summary>Every sprite by id. A missing id gives a visible placeholder and one error line.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Diagnostics.Log log;
    private readonly List<TexturePage> pages = new();

    public SpriteLibrary(Diagnostics.Log log) => this.log = log;

    public IReadOnlyCollection<string> Ids => sprites.Keys;
    public IReadOnlyList<TexturePage> Pages => pages;

    public void AddPage(TexturePage page) => pages.Add(page);

    public void Register(Sprite sprite) => sprites[sprite.Id] = sprite;

    public bool Contains(string id) => sprites.ContainsKey(id);

    public bool TryGet(string id, out Sprite sprite) => sprites.TryGetValue(id, out sprite!);

    /// <summary>The sprite, or a placeholder (logged once per id) when there is none.</summary>
    public Sprite Get(string id)
    {
        if (sprites.TryGetValue(id, out var s)) return s;
        if (reported.Add(id)) log.Error($"Missing sprite '{id}'");
        var placeholder = new Sprite(id, 128, 128) { IsPlaceholder = true };
        sprites[id] = placeholder;
        return placeholder;
    }
}
