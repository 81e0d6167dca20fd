using System.Numerics;

namespace Catwalk.Engine.Rendering;

/// <summary>A picture: a region of a texture page, its size in reference pixels, its pivot
/// (fractions from the bottom-left) and, for nine-slice panels, its borders.</summary>
public sealed class Sprite
{
    public Sprite(string id, float width, float height, TexturePage? page = null, RectF source = default)
    {
        Id = id;
        Width = width;
        Height = height;
        Page = page;
        Source = source;
    }

    public string Id { get; }
    /// <summary>Size in reference-canvas pixels.</summary>
    public float Width { get; set; }
    public float Height { get; set; }
    public TexturePage? Page { get; set; }
    /// <summary>Region in the page, in texels, y down.</summary>
    public RectF Source { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Nine-slice borders in reference pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }
    /// <summary>True for the stand-in drawn when the art is missing or broken.</summary>
    public bool IsPlaceholder { get; set; }

    public Vector2 Size => new(Width, Height);

    public override string ToString() => Id;
}
