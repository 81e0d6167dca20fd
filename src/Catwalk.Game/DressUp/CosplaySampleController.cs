/*
 * Moves a figure between a corner and a centre anchor, matching each anchor's position and scale,
 * while switching a dark background and two buttons to suit. SetupSample places the figure in the
 * corner at once; ShowSample and HideSample send it out and back through Move. The background's
 * active state doubles as the flag for "shown", which CheckAndHideSample reads.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Character;
using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

/// <summary>The cosplay outfit to copy: a small figure in a corner that can be brought to the centre.</summary>
public class CosplaySampleController : ViewComponent
{
    public const float MoveSeconds = 0.5f;

    public CharacterController? characterController;
    public SceneObject? tfCharacterHolder;
    public SceneObject? tfCorner;
    public SceneObject? tfCenter;
    public SceneObject? goBlackBG;
    public SceneObject? goBtnShow;
    public SceneObject? goBtnHide;

    public void SetSample(List<AttachmentDataItem> list)
    {
        if (characterController == null) return;
        characterController.SetArchiveEquipmentData(list, SpecialTypeEnum.girl, CharacterEnum.velmora);
        characterController.DoIdleBattle();
    }

    public void SetupSample()
    {
        goBlackBG?.SetActive(false);
        goBtnShow?.SetActive(true);
        goBtnHide?.SetActive(false);
        if (tfCharacterHolder == null) return;
        tfCharacterHolder.KillTweens();
        PutAt(tfCorner);
    }

    public void ShowSample()
    {
        goBlackBG?.SetActive(true);
        // Both buttons stay off while the figure travels, so neither can be clicked mid-move; the
        // hide button comes back in the completion callback.
        goBtnShow?.SetActive(false);
        goBtnHide?.SetActive(false);
        Move(tfCorner, tfCenter, () => goBtnHide?.SetActive(true));
    }

    public void HideSample()
    {
        goBtnShow?.SetActive(false);
        goBtnHide?.SetActive(false);
        Move(tfCenter, tfCorner, () =>
        {
            goBtnShow?.SetActive(true);
            // The background goes last, so the sample counts as shown until the figure is back in
            // the corner.
            goBlackBG?.SetActive(false);
        });
    }

    public void CheckAndHideSample()
    {
        if (goBlackBG != null && goBlackBG.ActiveSelf) HideSample();
    }

    private void Move(SceneObject? from, SceneObject? to, Action done)
    {
        if (tfCharacterHolder == null || to == null) return;
        tfCharacterHolder.KillTweens();
        // Snapping to the start anchor makes a move that interrupts another begin from a full end
        // position and scale.
        PutAt(from);
        tfCharacterHolder.MoveTo(to.WorldPosition, MoveSeconds);
        tfCharacterHolder.ScaleTo(to.LocalScale, MoveSeconds).OnComplete(done);
    }

    private void PutAt(SceneObject? anchor)
    {
        if (tfCharacterHolder == null || anchor == null) return;
        tfCharacterHolder.WorldPosition = anchor.WorldPosition;
        tfCharacterHolder.LocalScale = anchor.LocalScale;
    }
}
