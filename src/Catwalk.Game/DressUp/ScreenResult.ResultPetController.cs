/*
 * Shows the chosen pet's sprite, or hides its object when no pet data is found. The squash loop
 * has no end of its own, so it is targeted at the sprite's object and LoadPet kills it there
 * before doing anything else.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

public partial class ScreenResult
{
    /// <summary>The chosen pet beside the character, breathing in a slow squash and stretch.</summary>
    public sealed class ResultPetController : ViewComponent
    {
        public const float SquashSeconds = 1f;
        public const float Stretch = 0.05f;

        public Image? petSprite;

        public void LoadPet()
        {
            var data = DataManager.Instance;
            var pet = data.GetAsset<PetAsset>()?.GetData(data.petIndex);
            if (petSprite == null) return;
            var o = petSprite.SceneObject;
            Host.Tweens.Kill(o);
            if (pet == null)
            {
                o.SetActive(false);
                return;
            }
            o.SetActive(true);
            petSprite.Sprite = Host.Sprites.Get(pet.sprite);
            o.LocalScale = Vector3.One;
            // The callback receives p going from 0 to 1 and back: at p = 1 the pet is 0.95 wide
            // and 1.05 tall, at p = 0 it is 1 by 1.
            Host.Tweens.Float(0f, 1f, SquashSeconds, p => o.LocalScale = new Vector3(1f - Stretch * p, 1f + Stretch * p, 1f))
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(o);
        }

        public void HidePet() => petSprite?.SceneObject.SetActive(false);
    }
}
