/*
 * Offers a random pet on a card and, once it is taken, shows it in a separate holder as the worn
 * pet. ShowPet picks and pops up the offer, HidePet shrinks the card, and OnEffectDeliveryDone
 * runs when the flight to the holder lands. The chosen petItem and its picture outlive HidePet,
 * because the landing still needs them.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

/// <summary>The pet offered between slots, and the pet the model wears once one is taken.</summary>
public class PetSelectUIItem : ViewComponent
{
    public Image? imgPet;
    public SceneObject? goAds;
    public SceneObject? goUsingPetHolder;
    public Image? imgUsingPet;
    public PetItem? petItem;
    public SceneObject? startPos;
    public SceneObject? endPos;
    public bool canClick;

    public PetItem? PetItem => petItem;
    public bool CanClick => canClick;

    public void ShowPet()
    {
        canClick = false;
        petItem = DataManager.Instance.GetAsset<PetAsset>()?.GetRandomData();
        if (imgPet != null) imgPet.Sprite = petItem == null ? null : Host.Sprites.Get(petItem.sprite);
        var save = DressUpRules.Save;
        // The video badge appears only once the free pet is used up and the first makeover is
        // over; without a save it stays hidden.
        goAds?.SetActive(save != null && save.isDoneGetFreePet && !save.tutorial.IsFirstMakeoverPlay);

        var card = SceneObject;
        card.KillTweens();
        var pop = Host.Tweens.Sequence();
        pop.Append(card.ScaleTo(1.1f, 0.3f));
        pop.Append(card.ScaleTo(1f, 0.1f));
        pop.AppendCallback(() =>
        {
            // Clicks count only after the 0.4 s pop, when the endless idle pulse also begins.
            canClick = true;
            card.ScaleTo(1.05f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        });
        pop.SetTarget(card);

        if (imgPet == null) return;
        var pet = imgPet.SceneObject;
        pet.KillTweens();
        pet.LocalScale = Vector3.One;
        pet.ScaleYTo(1.05f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        pet.ScaleXTo(0.95f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void HidePet()
    {
        canClick = false;
        var card = SceneObject;
        // A card already at zero would otherwise swell to 1.1 and flash into view, as HidePet is
        // called on each choice.
        if (card.LocalScale.X == 0f) return;
        card.KillTweens();
        var hide = Host.Tweens.Sequence();
        hide.Append(card.ScaleTo(1.1f, 0.1f));
        hide.Append(card.ScaleTo(0f, 0.3f));
        hide.SetTarget(card);
    }

    public void Reset()
    {
        canClick = false;
        goUsingPetHolder?.SetActive(false);
        SceneObject.KillTweens();
        SceneObject.LocalScale = Vector3.Zero;
    }

    public void OnEffectDeliveryDone()
    {
        if (petItem == null) return;
        if (imgUsingPet != null) imgUsingPet.Sprite = imgPet?.Sprite;
        goUsingPetHolder?.SetActive(true);
        // The pet becomes the current one only here, on landing, not at the click.
        DataManager.Instance.petIndex = petItem.index;
    }
}
