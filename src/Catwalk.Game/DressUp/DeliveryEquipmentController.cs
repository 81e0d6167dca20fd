/*
 * Flies a single shared image from one object's position to another's, then hides it and runs the
 * caller's callback. Because there is only one holder, a new call to ShowEffect replaces the
 * flight in progress.
 */
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.DressUp;

/// <summary>Carries one picture from one place to another; a second flight takes over the same picture.</summary>
public class DeliveryEquipmentController : ViewComponent
{
    public const float FlightSeconds = 1.5f;

    public SceneObject? tfImageHolder;
    public Image? imgEquipment;

    public bool IsFlying => tfImageHolder != null && tfImageHolder.IsTweening();

    public void ShowEffect(SceneObject? tfStart, SceneObject? tfEnd, Sprite? equipmentSprite, Action? callback, float duration)
    {
        if (tfImageHolder == null || imgEquipment == null || tfStart == null || tfEnd == null) return;
        imgEquipment.Sprite = equipmentSprite;
        // The old flight must end before the holder is placed, or its tween would go on writing
        // the position.
        tfImageHolder.KillTweens();
        tfImageHolder.WorldPosition = tfStart.WorldPosition;
        imgEquipment.SceneObject.SetActive(true);
        tfImageHolder.MoveTo(tfEnd.WorldPosition, duration).SetEase(Ease.InBack).OnComplete(() =>
        {
            imgEquipment.SceneObject.SetActive(false);
            callback?.Invoke();
        });
    }
}
