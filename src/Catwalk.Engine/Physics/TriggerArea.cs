using System.Numerics;

namespace Catwalk.Engine.Physics;

/// <summary>
/// A box that reports other areas it meets, in the space of the nearest <see cref="TriggerWorld"/>
/// above it. Its tag is its object's <see cref="SceneObject.Tag"/>. Contacts are found along the
/// path each area travelled since the last frame, so a fast or long frame cannot skip one.
/// </summary>
public sealed class TriggerArea : ViewComponent
{
    private TriggerWorld? world;

    /// <summary>Full width and height of the box.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the box relative to its object.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A switched-off area meets nothing and drops its contacts; it keeps its place in the world.</summary>
    public bool IsOn { get; set; } = true;

    public string Tag => SceneObject.Tag;

    /// <summary>Raised once when another area starts to meet this one (the other is passed).</summary>
    public event Action<TriggerArea>? Entered;

    internal Vector2 Previous;
    internal Vector2 Current;
    internal bool HasPrevious;
    internal int Id;

    public Vector2 HalfSize => Size * 0.5f;

    /// <summary>The centre in the world's space now.</summary>
    public Vector2 Centre => world == null ? Offset : world.ToLocal(this);

    /// <summary>Forgets where it was, so its next move is a jump rather than a sweep (for pooled objects).</summary>
    public void Teleported() => HasPrevious = false;

    protected override void OnEnable()
    {
        world = SceneObject.GetComponentInParent<TriggerWorld>();
        HasPrevious = false;
        world?.Add(this);
    }

    protected override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }

    internal void RaiseEntered(TriggerArea other) => Entered?.Invoke(other);
}
