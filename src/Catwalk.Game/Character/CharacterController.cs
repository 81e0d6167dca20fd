using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Data;

namespace Catwalk.Game.Character;

/// <summary>
/// The dressable character view: a stack of skeletons, one per equipment slot plus a base body,
/// that wears an outfit by switching each slot's skeleton to the item's skin for the character's
/// type, and plays its animations on every slot at once (see the Animation part of this class).
/// Nothing here throws to the caller: missing content is skipped, with a log line where it matters.
/// </summary>
public partial class CharacterController : ViewComponent
{
    public const string EMPTY = "empty";
    public const string LEG_BASIC = "leg_basic";
    public const string HEAD_3_SUFFIX = "_head_3";
    /// <summary>
    /// The sorting layer that the layer name "UI" stands for: the canvases' own layer, so a view in
    /// a screen sorts among that screen's widgets by its order and stays under the popup layer.
    /// </summary>
    public const int UiSortingLayer = 0;

    public int handBackSortingIndex;
    public int handFrontSortingIndex = 21;
    public List<AttachmentItem> attachmentList = new();
    public List<HandRenderListItem> handRenderList = new();
    public SortingGroup? sortingGroup;
    public SceneObject? tfLeftHand;
    public SceneObject? tfRightHand;
    public SceneObject? goCustomForSheep;
    public SceneObject? goBehindSkirt;
    public SkeletonRenderer? baseLegSkeleton;
    public string currentAnimationName = "";
    public int cachedHandSortingOrder;
    public int cachedBaseLegSiblingIndex;
    public int hairIndex;
    public List<string> haveToCheckSkin = new() { "skirt_6", "skirt_9" };
    public SpecialTypeEnum characterType;
    public CharacterEnum danceType;
    public List<string> basicHairSkin = new() { "hair_basic_1", "hair_basic_2" };

    private bool setUpCached;

    protected override void Awake() => EnsureSetUp();

    /// <summary>
    /// Captures the orders the layering rules return to. Runs when the view wakes (or at its first
    /// operation, if that comes first); a view wired by hand after it woke calls it again once its
    /// fields are set.
    /// </summary>
    public void CacheSetUp()
    {
        setUpCached = true;
        var shirt = FindAttachment(EquipmentTypeEnum.Shirt);
        if (shirt?.Skeleton != null) cachedHandSortingOrder = shirt.Skeleton.SortingOrder;
        if (baseLegSkeleton != null) cachedBaseLegSiblingIndex = baseLegSkeleton.SceneObject.SiblingIndex;
    }

    // A view built while its holder is hidden has not woken yet; its first operation captures instead.
    private void EnsureSetUp()
    {
        if (!setUpCached) CacheSetUp();
    }

    private Engine.Diagnostics.Log Log => Host.Log;

    private static DataManager Data => DataManager.Instance;

    // ---- dressing ----

    /// <summary>Dresses the outfit of the current round for the current level's character.</summary>
    public void SetUserEquipmentData()
    {
        var data = Data;
        DressOutfit(data.equipmentList, data.GetCurrentCharacterType(), data.currentSpecialType);
    }

    /// <summary>Dresses a saved outfit (an album entry, a cosplay sample) for the given character.</summary>
    public void SetArchiveEquipmentData(List<AttachmentDataItem> archiveEquipmentList, SpecialTypeEnum specialType, CharacterEnum characterEnumType) =>
        DressOutfit(archiveEquipmentList, characterEnumType, specialType);

    private void DressOutfit(List<AttachmentDataItem>? outfit, CharacterEnum skinType, SpecialTypeEnum specialType)
    {
        EnsureSetUp();
        characterType = specialType;
        if (outfit == null) return;
        bool hairIsOne = outfit.Find(e => e.Type == EquipmentTypeEnum.Hair)?.Index == 1;
        foreach (var attachment in attachmentList)
        {
            var entry = outfit.Find(e => e.Type == attachment.Type);
            if (entry == null) continue;
            var item = GetAsset(attachment.Type)?.GetData(entry.Index, specialType);
            var skin = item?.GetSkinName(skinType);
            if (skin == null || !ApplySkin(attachment, skin)) continue;
            FollowUp(attachment, skin, specialType, hairIsOne);
        }
    }

    /// <summary>Dresses a random item in every slot, never one kept for rewarded videos.</summary>
    public void SetRandomData(CharacterEnum characterType, SpecialTypeEnum specialType)
    {
        EnsureSetUp();
        this.characterType = specialType;
        danceType = characterType;
        int localHairIndex = -1;
        foreach (var attachment in attachmentList)
        {
            var asset = GetAsset(attachment.Type);
            if (asset == null) continue;
            var items = asset.dataList;
            if (!items.Exists(i => !i.IsRewardAdItem))
            {
                // Drawing until a non-video item comes up would never end.
                Log.Error($"{asset.GetType().Name}: no item outside the rewarded videos to dress at random");
                continue;
            }
            int position = Host.Random.Range(0, items.Count);
            while (items[position].IsRewardAdItem) position = Host.Random.Range(0, items.Count);
            var skin = items[position].GetSkinName(characterType);
            if (skin == null || !ApplySkin(attachment, skin)) continue;
            if (attachment.Type == EquipmentTypeEnum.Hair) localHairIndex = position;
            FollowUp(attachment, skin, specialType, localHairIndex == 1);
        }
    }

    /// <summary>Puts on one item for the current level's character.</summary>
    public void ChangeEquipment(EquipmentTypeEnum type, int index)
    {
        var data = Data;
        ChangeOtherEquipment(type, index, data.GetCurrentCharacterType(), data.currentSpecialType);
    }

    /// <summary>Puts on one item for the given character. Pass the hair before the face: the
    /// camera woman's face depends on the hair last put on this way.</summary>
    public void ChangeOtherEquipment(EquipmentTypeEnum type, int index, CharacterEnum charType, SpecialTypeEnum specialType)
    {
        EnsureSetUp();
        var attachment = FindAttachment(type);
        if (attachment == null) return;
        var skin = GetAsset(type)?.GetData(index, specialType)?.GetSkinName(charType);
        if (skin == null || !ApplySkin(attachment, skin)) return;
        if (type == EquipmentTypeEnum.Hair) hairIndex = index;
        FollowUp(attachment, skin, specialType, hairIndex == 1);
    }

    private void FollowUp(AttachmentItem attachment, string skin, SpecialTypeEnum specialType, bool hairIsOne)
    {
        switch (attachment.Type)
        {
            case EquipmentTypeEnum.Shirt:
                goCustomForSheep?.SetActive(true);
                break;
            case EquipmentTypeEnum.Skirt:
                if (haveToCheckSkin.Contains(skin) && goBehindSkirt != null) SetRendererOrder(goBehindSkirt, 2);
                if (specialType == SpecialTypeEnum.cameraWoman && baseLegSkeleton != null) PutOn(baseLegSkeleton, LEG_BASIC);
                break;
            case EquipmentTypeEnum.Face:
                // The catalogue provides this variant for every face a camera woman can wear.
                if (specialType == SpecialTypeEnum.cameraWoman && hairIsOne && attachment.Skeleton != null)
                    PutOn(attachment.Skeleton, skin + HEAD_3_SUFFIX);
                break;
        }
    }

    /// <summary>Makes the bare base body invisible, when its skeleton has the "empty" skin.</summary>
    public void HideBaseCharacter()
    {
        EnsureSetUp();
        var skeleton = FindAttachment(EquipmentTypeEnum.Base)?.Skeleton;
        if (skeleton is { HasData: true } && skeleton.Data!.HasSkin(EMPTY)) PutOn(skeleton, EMPTY);
    }

    /// <summary>Rebuilds every slot's skeleton with its current skin; their animations stop.</summary>
    public void RefreshSkeleton()
    {
        EnsureSetUp();
        foreach (var attachment in attachmentList)
            if (attachment.Skeleton != null) Reinitialize(attachment.Skeleton);
    }

    /// <summary>Puts one of the plain hairs on and lets the hair idle.</summary>
    public void SetRandomStartHair()
    {
        EnsureSetUp();
        var skeleton = FindAttachment(EquipmentTypeEnum.Hair)?.Skeleton;
        if (skeleton == null || basicHairSkin.Count < 2) return;
        var skin = basicHairSkin[Host.Random.Range(0, 2)];
        if (!skeleton.HasData || !skeleton.Data!.HasSkin(skin)) return;
        PutOn(skeleton, skin);
        StartAnimation(skeleton, IDLE, true);
    }

    // ---- lookups and sorting ----

    /// <summary>The equipment asset of a slot type; none for Base, None and unknown values.</summary>
    public EquipmentAsset? GetAsset(EquipmentTypeEnum type)
    {
        var data = Data;
        return type switch
        {
            EquipmentTypeEnum.Hair => data.GetAsset<HairAsset>(),
            EquipmentTypeEnum.Shirt => data.GetAsset<ShirtAsset>(),
            EquipmentTypeEnum.Skirt => data.GetAsset<SkirtAsset>(),
            EquipmentTypeEnum.Accessory => data.GetAsset<AccessoryAsset>(),
            EquipmentTypeEnum.Shoe => data.GetAsset<ShoeAsset>(),
            EquipmentTypeEnum.Face => data.GetAsset<FaceAsset>(),
            _ => null,
        };
    }

    /// <summary>Sets the whole character's sorting order (the name says layer; it is the order).</summary>
    public void SetSortingLayer(int id)
    {
        if (sortingGroup != null) sortingGroup.SortingOrder = id;
    }

    public void SetSortingLayerNameToUI()
    {
        if (sortingGroup != null) sortingGroup.SortingLayer = UiSortingLayer;
    }

    public SceneObject? GetFxPos(EquipmentTypeEnum type)
    {
        var attachment = FindAttachment(type);
        if (attachment != null)
        {
            // The anchor follows its bone lazily: bring it onto the bone before it is read.
            var fx = attachment.tfFx;
            (fx?.GetComponent<BoneFollower>() ?? fx?.Parent?.GetComponent<BoneFollower>())?.Place();
            return attachment.tfFx;
        }
        Log.Error("Attachment null!");
        return null;
    }

    public SceneObject? GetLeftHandTransform() => tfLeftHand;
    public SceneObject? GetRightHandTransform() => tfRightHand;
    public CharacterEnum GetDanceType() => danceType;

    /// <summary>The first slot of the type, in list order.</summary>
    public AttachmentItem? FindAttachment(EquipmentTypeEnum type) => attachmentList.Find(a => a.Type == type);

    // ---- skins ----

    /// <summary>Switches the slot to the skin when its skeleton has it; otherwise logs and leaves it.</summary>
    private bool ApplySkin(AttachmentItem attachment, string skinName)
    {
        var skeleton = attachment.Skeleton;
        if (skeleton is not { HasData: true } || !skeleton.Data!.HasSkin(skinName))
        {
            Log.Error("Skin name not found!");
            Log.Info($"{Name}: no skin '{skinName}' on the {attachment.Type} skeleton {skeleton?.Data?.SourceName ?? "(none)"}");
            return false;
        }
        PutOn(skeleton, skinName);
        return true;
    }

    private void PutOn(SkeletonRenderer skeleton, string skinName)
    {
        skeleton.InitialSkinName = skinName;
        Reinitialize(skeleton);
    }

    private void Reinitialize(SkeletonRenderer skeleton)
    {
        if (!skeleton.HasData) return;
        try
        {
            skeleton.Reinitialize();
        }
        catch (InvalidOperationException e)
        {
            // A skeleton that has not woken refuses a skin it lacks; an awake one logs and goes on.
            Log.Error(e.Message);
        }
    }

    private static void SetRendererOrder(SceneObject obj, int order)
    {
        foreach (var c in obj.Components)
        {
            if (c is SkeletonRenderer r) r.SortingOrder = order;
            else if (c is SkeletonRenderPart p) p.SortingOrder = order;
        }
    }
}
