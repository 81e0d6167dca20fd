using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Character;
using Catwalk.Game.Data;

namespace Catwalk.Game.App.Loading;

/// <summary>
/// A random character of the catalogue, dressed in the fashion pack at its position, that grows
/// in while the game loads. Without a usable template it falls back to the character's picture.
/// </summary>
public sealed class LoadingCharacterController : ViewComponent
{
    public const float RefreshDelay = 0.05f;
    public const float GrowDelay = 0.5f;
    public const float GrowSeconds = 1f;
    public const float CongratsDelay = 0.2f;

    public SceneObject? characterHolder;
    public SceneObject? tfScaleFactor;
    /// <summary>The dressed character view under the holder.</summary>
    public CharacterController? character;
    /// <summary>The character's picture, shown only when no view can be built.</summary>
    public Image? picture;
    /// <summary>Reference pixels of the view per rig unit, to fit the loading card.</summary>
    public float characterScale = 0.8f;
    public FashionPackItem? data;
    /// <summary>The catalogue (the loading scene has no data manager yet).</summary>
    public Catalogue? catalogue;
    /// <summary>The catalogue entry shown, once loaded.</summary>
    public CharacterAssetItem? shown;

    protected override void Start() => LoadCharacter();

    /// <summary>Sprite ids tried, in order, for a character type's picture.</summary>
    public static IEnumerable<string> PictureIds(CharacterEnum type)
    {
        yield return $"characters/{type}";
        yield return $"levels/{type}_icon";
    }

    public void LoadCharacter()
    {
        var characters = catalogue?.Get<CharacterAsset>();
        if (characters == null) return;
        int i = Host.Random.Range(0, characters.dataList.Count);
        var p = characters.GetData(i);
        if (p == null) return;
        shown = p;
        var pack = catalogue!.Get<FashionPackAsset>()?.GetData(i, p.SpecialType);
        if (pack != null)
        {
            data ??= new FashionPackItem();
            data.packItemList.Clear();
            data.packItemList.AddRange(pack.packItemList.ConvertAll(item => new AttachmentDataItem(item)));
        }
        ShowView(p);
        if (tfScaleFactor != null) tfScaleFactor.LocalScale = Vector3.Zero;
        StartCoroutine(AfterRefresh());
    }

    /// <summary>Builds the dressed view (destroying a previous one); the picture stands in when it cannot.</summary>
    private void ShowView(CharacterAssetItem p)
    {
        if (character != null) Host.Objects.DestroyImmediate(character.SceneObject);
        character = null;
        if (characterHolder != null && DataManager.HasInstance)
            character = CharacterTemplates.Create(p.Character, characterHolder, ui: true, scale: characterScale);
        if (character != null)
        {
            foreach (var item in data?.packItemList ?? new List<AttachmentDataItem>())
                character.ChangeOtherEquipment(item.Type, item.Index, p.Type, p.SpecialType);
            character.HideBaseCharacter();
            character.SetSortingLayerNameToUI();
            character.SetSortingLayer(1);
            character.SceneObject.SetActive(true);
        }
        if (picture != null)
        {
            var id = character == null ? PictureIds(p.Type).FirstOrDefault(Host.Sprites.Contains) : null;
            picture.Sprite = id == null ? null : Host.Sprites.Get(id);
            picture.SceneObject.SetActive(id != null);
        }
    }

    private IEnumerator AfterRefresh()
    {
        yield return new WaitForSeconds(RefreshDelay);
        character?.RefreshSkeleton();
        tfScaleFactor?.ScaleTo(1f, GrowSeconds).SetDelay(GrowDelay).SetEase(Ease.OutQuad);
        yield return new WaitForSeconds(CongratsDelay);
        DoCongrats();
    }

    /// <summary>The view cheers; the stand-in picture gives a little hop instead.</summary>
    private void DoCongrats()
    {
        if (character != null) character.DoCongrats();
        else picture?.SceneObject.PunchScale(new Vector3(0.08f, 0.08f, 0), 0.6f);
    }

    protected override void OnDestroy()
    {
        tfScaleFactor?.KillTweens();
        picture?.SceneObject.KillTweens();
    }
}
