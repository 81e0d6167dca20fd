using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Character;
using Catwalk.Game.Data;

namespace Catwalk.Game.Album;

/// <summary>
/// One small live stage of the album: the saved outfit on its character, holding its pose and
/// breaking into a dance now and then. While the cell is scrolled out of sight its character is
/// switched off, so it neither draws nor animates.
/// </summary>
public partial class ArchiveUIItem : ViewComponent
{
    public const float PoseDelaySeconds = 0.15f;
    public const float DanceStartSeconds = 0.15f;
    public const float DanceCycleSeconds = 10f;
    /// <summary>How long the saved pose holds before each dance, and so how long each dance lasts.</summary>
    public const float PoseHoldSeconds = 4f;
    public const float VisibilityCheckSeconds = 0.1f;
    public const string DefaultAnimName = "idle_battle";

    public StickerUIItem? stickerUIItem;
    public List<StickerUIItem> stickerUIItemList = new();
    public SceneObject? tfCharacterHolder;
    public CharacterController? character;
    public Image? imgBG;
    public SceneObject? goSelected;
    public RectTransform? canvasRect;
    public SavedCharacterItemData? data;
    public double nextTimer;
    /// <summary>Receives the cell's taps (the album's or the chooser's handler).</summary>
    public Action<ArchiveUIItem>? onClick;
    public Button? button;
    /// <summary>Sorting order of the character inside its screen or popup.</summary>
    public int sortingOrder = 1;
    /// <summary>Scale of the character view in this cell.</summary>
    public float characterScale = 0.3f;
    /// <summary>Extra seconds before the first dance, so neighbouring cells do not move in step.</summary>
    public float danceOffset;

    private Coroutine? danceLoop;
    private CharacterController? posed;
    /// <summary>The pose the character comes back to between dances.</summary>
    private string holdPose = DefaultAnimName;

    public CharacterController? Character => character;
    public SavedCharacterItemData? Data => data;

    private static DataManager Manager => DataManager.Instance;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button == null) return;
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    private void OnClick() => onClick?.Invoke(this);

    public void SetData(SavedCharacterItemData? data)
    {
        if (data == null)
        {
            StopDance();
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        this.data = data;
        LoadCharacter();
        RestartDance();
    }

    public void LoadCharacter()
    {
        var record = data == null ? null : Manager.GetAsset<CharacterAsset>()?.GetData(data.CharacterIndex);
        if (record == null || tfCharacterHolder == null)
        {
            // A look whose character has left the catalogue shows its stage alone.
            DropCharacter();
            return;
        }
        DropCharacter();
        var view = CharacterTemplates.Create(record.Character, tfCharacterHolder, ui: true, scale: characterScale);
        if (view == null) return;
        character = view;
        view.SceneObject.LocalPosition = Vector3.Zero;
        view.SetArchiveEquipmentData(data!.equipmentList, record.SpecialType, record.Type);
        view.HideBaseCharacter();
        view.SetSortingLayerNameToUI();
        view.SetSortingLayer(sortingOrder);
        holdPose = GetAnimName(data.PoseIndex);
        Host.Tweens.DelayedCall(PoseDelaySeconds, () =>
        {
            if (view.IsDestroyed) return;
            view.DoPose(holdPose);
            posed = view;
        }, ignoreTimeScale: true).SetTarget(view);
    }

    public string GetAnimName(int poseIndex) =>
        Manager.GetAsset<PoseAsset>()?.dataList.Find(p => p.Index == poseIndex)?.AnimName ?? DefaultAnimName;

    public void SetBG(Sprite? bgSprite)
    {
        if (imgBG != null && bgSprite != null) imgBG.Sprite = bgSprite;
    }

    public void SetSelect(bool isSelected) => goSelected?.SetActive(isSelected);

    public void ChangeCharacterSortingLayer(int sortingIndex)
    {
        sortingOrder = sortingIndex;
        character?.SetSortingLayer(sortingIndex);
    }

    /// <summary>Places the outfit's stored stickers, all at the cell's centre. Album cells do not call it.</summary>
    public void LoadSticker()
    {
        if (stickerUIItem == null || data == null) return;
        var stickers = Manager.GetAsset<StickerAsset>();
        while (stickerUIItemList.Count < data.StickerList.Count)
        {
            var copy = stickerUIItem.SceneObject.Clone(stickerUIItem.SceneObject.Parent);
            stickerUIItemList.Add(copy.GetComponent<StickerUIItem>()!);
        }
        for (int i = 0; i < stickerUIItemList.Count; i++)
        {
            var cell = stickerUIItemList[i];
            if (i >= data.StickerList.Count)
            {
                cell.SceneObject.SetActive(false);
                continue;
            }
            var entry = data.StickerList[i];
            var picture = stickers?.GetData(entry.StickerIndex)?.Sprite;
            cell.SetData(picture == null ? null : Host.Sprites.Get(picture), entry.StickerIndex, 0f, Vector3.Zero, 1f);
            cell.SceneObject.SetActive(true);
        }
    }

    /// <summary>Starts a random dance now (the inspection popup's greeting).</summary>
    public void DoRandomDance()
    {
        if (character is { IsDestroyed: false } view && IsCharacterShown) view.DoRandomDance();
    }

    /// <summary>Plays a pose on the character now and holds it between dances; the saved look keeps its own pose.</summary>
    public void DoPose(string animName)
    {
        holdPose = animName;
        if (character is not { IsDestroyed: false } view) return;
        view.DoPose(animName);
        posed = view;
        RestartDance();
    }

    public void RestartDance()
    {
        StopDance();
        if (SceneObject.ActiveInHierarchy) danceLoop = StartCoroutine(IEChangeDance());
    }

    public void StopDance()
    {
        StopCoroutine(danceLoop);
        danceLoop = null;
    }

    /// <summary>Holds the saved pose, dances for a while, and comes back to the pose, every ten seconds.</summary>
    private IEnumerator IEChangeDance()
    {
        yield return new WaitForSecondsRealtime(DanceStartSeconds + danceOffset);
        while (true)
        {
            yield return new WaitForSecondsRealtime(PoseHoldSeconds - DanceStartSeconds);
            DoRandomDance();
            yield return new WaitForSecondsRealtime(DanceCycleSeconds - PoseHoldSeconds);
            if (character is { IsDestroyed: false } view && posed == view && IsCharacterShown) view.DoPose(holdPose);
            yield return new WaitForSecondsRealtime(DanceStartSeconds);
        }
    }

    private bool IsCharacterShown => tfCharacterHolder == null || tfCharacterHolder.ActiveSelf;

    protected override void Update()
    {
        if (canvasRect == null || tfCharacterHolder == null) return;
        double now = Time.UnscaledTime;
        if (now <= nextTimer) return;
        nextTimer = now + VisibilityCheckSeconds;
        bool inside = Overlaps(SceneObject.Rect, canvasRect);
        if (tfCharacterHolder.ActiveSelf != inside) tfCharacterHolder.SetActive(inside);
    }

    /// <summary>Whether any part of the cell lies inside the visible area.</summary>
    internal static bool Overlaps(RectTransform? cell, RectTransform area)
    {
        if (cell == null) return false;
        var a = WorldBounds(cell);
        var b = WorldBounds(area);
        return a.XMax > b.XMin && a.XMin < b.XMax && a.YMax > b.YMin && a.YMin < b.YMax;
    }

    private static RectF WorldBounds(RectTransform rect)
    {
        var local = rect.LocalRect;
        var m = rect.SceneObject.WorldMatrix;
        var p0 = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var p1 = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        return RectF.FromMinMax(Vector2.Min(p0, p1), Vector2.Max(p0, p1));
    }

    private void DropCharacter()
    {
        if (character != null) Host.Destroy(character.SceneObject);
        character = null;
        posed = null;
    }
}
