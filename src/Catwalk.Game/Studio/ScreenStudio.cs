using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.App;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Studio;

/// <summary>
/// The free dressing room: the model in the home look on the home's stage and pose, a closet of
/// six slot tabs whose taps dress her at once, undo and redo, a random look from what she owns,
/// and ways to keep the look (album, picture, code, home). Leaving with a look not kept asks first.
/// </summary>
public partial class ScreenStudio : ScreenBase
{
    public const float DanceSeconds = 3f;

    public CharacterController? character;
    public EquipmentMenuController? tabs;
    public ClosetGrid? closet;
    public EquipSparkController? sparks;
    public SelectPoseController? selectPoseController;
    public SelectBackgroundController? selectBGController;
    public StudioHistory history = new(new StudioLook(0, 0, 0));
    public EquipmentTypeEnum currentTab = EquipmentTypeEnum.Hair;
    /// <summary>The pet beside her (a pet index, or -1); kept out of the look, as codes and the album hold none.</summary>
    public int petIndex = -1;

    /// <summary>The look last kept (the one she came in with, filed in the album or worn at home).</summary>
    private StudioLook kept = new(0, 0, 0);
    /// <summary>What the view on the stage wears, so a pose or stage change does not rebuild her.</summary>
    private StudioLook? dressed;

    private static DataManager Data => DataManager.Instance;
    private static DataUser User => Data.GetData<DataUser>()!;
    private static DataSaveUser Save => User.DataSave;
    private static Catalogue Catalogue => Data.Catalogue!;

    public StudioLook CurrentLook => history.Current;
    /// <summary>True when leaving now would lose the look on the stage.</summary>
    public bool HasUnkeptChanges => !CurrentLook.Equals(kept);

    public override void OnShow()
    {
        base.OnShow();
        var start = HomeLook();
        history.Reset(start);
        kept = start;
        dressed = null;
        petIndex = -1;
        currentTab = EquipmentTypeEnum.Hair;
        LoadPickers();
        ShowPet();
        Apply();
        ShowTab(currentTab);
    }

    public override void OnHide()
    {
        base.OnHide();
        Host.Tweens.Kill(this);
        sparks?.HideEffect();
        selectPoseController?.ForceHide();
        selectBGController?.ForceHide();
        // Nothing of hers dances unseen.
        if (character != null)
        {
            Host.Destroy(character.SceneObject);
            character = null;
        }
        dressed = null;
    }

    /// <summary>The look home shows now: the pinned or latest outfit, else the one home made up.</summary>
    private StudioLook HomeLook()
    {
        var latest = Save.latestCharacterData;
        int pose = latest.PoseIndex, stage = Save.bgIndex;
        if (latest.Index >= 0 && Catalogue.Get<LevelAsset>()?.GetData(latest.Index) != null)
            return new StudioLook(latest.Index, pose, stage, latest.equipmentList);
        var home = UIManager.Instance.GetScreen<ScreenStart>();
        var shown = home?.character == null ? null
            : Catalogue.Get<CharacterAsset>()?.dataList.Find(c => c.Type.ToString() == home.character.SceneObject.Name);
        return new StudioLook(shown?.Index ?? 0, pose, stage, home?.data.packItemList);
    }

    /// <summary>Moves to a new look as one undoable step.</summary>
    public bool Change(StudioLook next)
    {
        if (!history.Do(next)) return false;
        Apply();
        return true;
    }

    public void Undo()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        if (history.Undo()) Apply();
    }

    public void Redo()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        if (history.Redo()) Apply();
    }

    /// <summary>Puts the current look on the stage: her body and clothes, pose, stage and the marks.</summary>
    private void Apply()
    {
        var look = CurrentLook;
        if (dressed == null || dressed.Character != look.Character || !SameItems(dressed, look))
            Dress(look);
        else if (dressed.Pose != look.Pose)
            character?.DoPose(PoseName(look.Pose));
        dressed = look;
        ShowStage(look.Stage);
        selectPoseController?.SelectItem(look.Pose);
        selectBGController?.SelectItem(look.Stage);
        ShowModelName();
        RefreshTabs();
        closet?.MarkWorn(look.ItemIn(currentTab));
        RefreshEditButtons();
    }

    private static bool SameItems(StudioLook a, StudioLook b)
    {
        foreach (var slot in Sharing.Look.Slots)
            if (a.ItemIn(slot) != b.ItemIn(slot)) return false;
        return true;
    }

    /// <summary>Builds her anew in the look: a fresh view shows the template's own skin in every slot
    /// left empty, which re-dressing an old view would not.</summary>
    public void Dress(StudioLook look)
    {
        var record = Catalogue.Get<CharacterAsset>()?.GetData(look.Character);
        if (record == null || characterHolder == null) return;
        var view = CharacterTemplates.Create(record.Character, characterHolder, ui: true, scale: CharacterScale);
        if (view == null) return;
        if (character != null) Host.Destroy(character.SceneObject);
        character = view;
        view.SceneObject.LocalPosition = System.Numerics.Vector3.Zero;
        foreach (var item in look.Worn()) view.ChangeOtherEquipment(item.Type, item.Index, record.Type, record.SpecialType);
        view.HideBaseCharacter();
        view.SetSortingLayerNameToUI();
        view.SetSortingLayer(1);
        view.RefreshSkeleton();
        view.DoPose(PoseName(look.Pose));
    }

    private string PoseName(int pose) => selectPoseController?.GetItemAnimName(pose) ?? SelectPoseController.DefaultAnimName;

    /// <summary>A tap on her: a short dance, then back to her pose.</summary>
    public void OnModelClick()
    {
        if (!isShowing || character == null) return;
        var view = character;
        view.DoRandomDance();
        Host.Tweens.Kill(this);
        Host.Tweens.DelayedCall(DanceSeconds, () =>
        {
            if (!view.IsDestroyed && isShowing) view.DoPose(PoseName(CurrentLook.Pose));
        }).SetTarget(this);
    }
}
