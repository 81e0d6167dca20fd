using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Rhythm;

/// <summary>An arrow decoration showing one of the first four arrow pictures, drawn at random.</summary>
// The name is the one the scenes know this component by.
#pragma warning disable CS8981
public sealed class randomsprite : ViewComponent
{
    public Image? spriteRenderer;
    public List<string> arrows = new();

    protected override void Start()
    {
        spriteRenderer ??= GetComponent<Image>();
        if (spriteRenderer == null || arrows.Count == 0) return;
        spriteRenderer.Sprite = Host.Sprites.Get(arrows[Host.Random.Range(0, Math.Min(4, arrows.Count))]);
    }
}
#pragma warning restore CS8981
