namespace Catwalk.Engine.Ui;

/// <summary>Fades a whole subtree (alphas multiply down the tree) and decides whether it takes touches.
/// A group at alpha 0 that lets touches through is closed: its subtree is hidden and idle
/// (see <see cref="SceneObject.IsShown"/>).</summary>
public sealed class CanvasGroup : ViewComponent
{
    private float alpha = 1f;
    private bool blocksRaycasts = true;

    public float Alpha
    {
        get => alpha;
        set => Set(ref alpha, value);
    }

    /// <summary>False lets touches pass through the subtree to what lies below.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => Set(ref blocksRaycasts, value);
    }

    // Opening or closing changes what is shown below: the objects' cached answer goes stale.
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        bool wasClosed = IsClosed;
        field = value;
        if (wasClosed != IsClosed) Owner?.Host.Objects.VisibilityChanged();
    }

    /// <summary>False keeps the subtree's buttons and fields from reacting (they still block touches).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Nothing under it can be seen or touched.</summary>
    public bool IsClosed => alpha <= 0f && !blocksRaycasts;
}
