using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Battle;

/// <summary>One side's card: the avatar picture, the name shown while searching, and the name
/// label that grows in for the versus transition.</summary>
public class PlayerAvatarUIItem : ViewComponent
{
    public const float AfterGrowSeconds = 0.5f;

    public Image? imgAvatar;
    public SceneObject? goBeforeName;
    public Label? txtBeforeName;
    public SceneObject? tfAfterName;
    public Label? txtAfterName;

    public void ShowBefore()
    {
        goBeforeName?.SetActive(true);
        if (tfAfterName == null) return;
        tfAfterName.KillTweens();
        tfAfterName.LocalScale = System.Numerics.Vector3.Zero;
    }

    public void HideBefore() => goBeforeName?.SetActive(false);

    public void ShowAfter()
    {
        HideBefore();
        tfAfterName?.ScaleTo(1f, AfterGrowSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>A sprite id; an avatar the roster lacks (null) leaves the card without a picture.</summary>
    public void SetAvatar(string? sprite)
    {
        if (imgAvatar == null) return;
        imgAvatar.SceneObject.SetActive(sprite != null);
        if (sprite != null) imgAvatar.Sprite = Host.Sprites.Get(sprite);
    }

    public void SetBeforeName(string text)
    {
        if (txtBeforeName != null) txtBeforeName.Text = text;
    }

    public void SetAfterName(string text)
    {
        if (txtAfterName != null) txtAfterName.Text = text;
    }
}
