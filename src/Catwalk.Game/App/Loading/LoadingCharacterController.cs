using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.App.Loading;

/// <summary>
/// A random character of the catalogue, dressed in the fashion pack at its position, that grows
/// in while the game loads. It is drawn as the character's picture; the pack it wears is kept in
/// <see cref="data"/>.
/// </summary>
public sealed class LoadingCharacterController : ViewComponent
{
    public const float RefreshDelay = 0.05f;
    public const float GrowDelay = 0.5f;
    public const float GrowSeconds = 1f;
    public const float CongratsDelay = 0.2f;

    public SceneObject? characterHolder;
    public SceneObject? tfScaleFactor;
    /// <summary>The character's picture under the holder.</summary>
    public Image? character;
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
        if (character != null)
        {
            var id = PictureIds(p.Type).FirstOrDefault(Host.Sprites.Contains);
            character.Sprite = id == null ? null : Host.Sprites.Get(id);
            character.SceneObject.SetActive(id != null);
        }
        if (tfScaleFactor != null) tfScaleFactor.LocalScale = Vector3.Zero;
        StartCoroutine(AfterRefresh());
    }

    private IEnumerator AfterRefresh()
    {
        yield return new WaitForSeconds(RefreshDelay);
        tfScaleFactor?.ScaleTo(1f, GrowSeconds).SetDelay(GrowDelay).SetEase(Ease.OutQuad);
        yield return new WaitForSeconds(CongratsDelay);
        DoCongrats();
    }

    /// <summary>The picture's little cheer: a hop that settles back.</summary>
    private void DoCongrats() =>
        character?.SceneObject.PunchScale(new Vector3(0.08f, 0.08f, 0), 0.6f);

    protected override void OnDestroy()
    {
        tfScaleFactor?.KillTweens();
        character?.SceneObject.KillTweens();
    }
}
