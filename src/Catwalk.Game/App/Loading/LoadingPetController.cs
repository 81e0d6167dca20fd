/*
 * Picks a pet at random and animates two things: an endless squash on the picture's object and a
 * single grow-in on tfScaleFactor. LoadPet runs from Start and can be called again, since it kills
 * the old tweens before starting new ones. With no pets, the picture is hidden but the grow-in
 * still runs.
 */
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.App.Loading;

/// <summary>A random pet that squashes and stretches beside the loading character.</summary>
public sealed class LoadingPetController : ViewComponent
{
    public const float SquashSeconds = 1f;
    public const float GrowDelay = 0.5f;
    public const float GrowSeconds = 1f;

    public SceneObject? tfScaleFactor;
    public Image? petSprite;
    /// <summary>The catalogue's pets (the loading scene has no data manager yet).</summary>
    public PetAsset? pets;

    protected override void Start() => LoadPet();

    public void LoadPet()
    {
        int count = pets?.dataList.Count ?? 0;
        var pet = count > 0 ? pets!.GetData(Host.Random.Range(0, count)) : null;
        if (petSprite != null)
        {
            var o = petSprite.SceneObject;
            // The squash loops never end by themselves, so a repeated call would otherwise stack
            // them.
            o.KillTweens();
            if (pet != null)
            {
                o.SetActive(true);
                petSprite.Sprite = Host.Sprites.Get(pet.sprite);
                o.LocalScale = System.Numerics.Vector3.One;
                o.ScaleYTo(1.05f, SquashSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
                o.ScaleXTo(0.95f, SquashSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            }
            else o.SetActive(false);
        }
        if (tfScaleFactor == null) return;
        tfScaleFactor.KillTweens();
        // Zero at once, so nothing shows during the 0.5 second delay; full size comes at 1.5
        // seconds.
        tfScaleFactor.LocalScale = System.Numerics.Vector3.Zero;
        tfScaleFactor.ScaleTo(1f, GrowSeconds).SetDelay(GrowDelay).SetEase(Ease.OutQuad);
    }

    public void HidePet() => petSprite?.SceneObject.SetActive(false);
}
