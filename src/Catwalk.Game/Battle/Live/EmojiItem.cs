using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.Battle;

/// <summary>One floating emoji: pops in at its start, drifts to its end, shrinks away and waits for reuse.</summary>
public class EmojiItem : ViewComponent
{
    public const float GrowSeconds = 0.5f;
    public const float FlightSeconds = 4f;
    public const float ShrinkSeconds = 0.5f;

    /// <summary>Its horizontal scale when created, the size it grows back to each flight.</summary>
    public float cachedScale = 1f;

    /// <summary>The picture it was created with; a reused emoji keeps it.</summary>
    public string spriteId = "";

    protected override void OnCloned(ViewComponent original) => cachedScale = SceneObject.LocalScale.X;

    public void ShowEmoji(Vector3 startPos, Vector3 endPos)
    {
        var o = SceneObject;
        ForceKill();
        o.LocalScale = Vector3.Zero;
        o.ScaleTo(cachedScale, GrowSeconds).SetEase(Ease.OutBack);
        o.WorldPosition = startPos;
        o.SetActive(true);
        o.MoveTo(endPos, FlightSeconds).OnComplete(HideEmoji);
    }

    public void HideEmoji()
    {
        var o = SceneObject;
        o.ScaleTo(0f, ShrinkSeconds).SetEase(Ease.InBack).OnComplete(() => o.SetActive(false));
    }

    public void ForceKill() => SceneObject.KillTweens();
}
