using Catwalk.Engine;
using Catwalk.Engine.Skeletal;

namespace Catwalk.Game.DressUp;

/// <summary>The stage curtain drawn over the whole canvas; <see cref="isOpen"/> picks which of its
/// two animations is the forward action.</summary>
public class CurtainController : ViewComponent
{
    public const string OPEN = "open";
    public const string CLOSE = "close";

    public SkeletonGraphic? animation;
    public bool isOpen;

    /// <summary>The animation last started, for views and tests that need to know.</summary>
    public string CurrentAnimation { get; private set; } = "";

    public void DoCurtainAction() => Play(isOpen ? OPEN : CLOSE);

    public void DoReverseCurtainAction() => Play(isOpen ? CLOSE : OPEN);

    public void ResetCurtain()
    {
        CurrentAnimation = "";
        SceneObject.SetActive(false);
    }

    private void Play(string name)
    {
        CurrentAnimation = name;
        SceneObject.SetActive(true);
        if (animation is { HasData: true }) animation.State.SetAnimation(0, name, false);
    }
}
