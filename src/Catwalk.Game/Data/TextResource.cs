namespace Catwalk.Game.Data;

/// <summary>
/// An authored text file of the content folder, named by its path relative to the content
/// folder ("data/opponent_names.txt"); the catalogue reads <see cref="text"/> when it loads.
/// </summary>
public sealed class TextResource
{
    public TextResource(string name, string text = "")
    {
        this.name = name;
        this.text = text;
    }

    public string name { get; }
    public string text { get; internal set; }

    public override string ToString() => name;
}
