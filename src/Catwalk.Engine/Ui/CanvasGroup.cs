namespace Catwalk.Engine.Ui;

/// <summary>Fades a whole subtree (alphas multiply down the tree) and decides whether it takes touches.</summary>
public sealed class CanvasGroup : ViewComponent
{
    public float Alpha { get; set; } = 1f;
    /// <summary>False lets touches pass through the subtree to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>False keeps the subtree's buttons and fields from reacting (they still block touches).</summary>
    public bool Interactable { get; set; } = true;
}
