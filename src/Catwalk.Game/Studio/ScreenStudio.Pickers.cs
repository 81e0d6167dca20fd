using System.Globalization;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;

namespace Catwalk.Game.Studio;

// The model, the home's pose and stage pickers (only what she has unlocked) and the pet.
public partial class ScreenStudio
{
    public Engine.Ui.Label? txtModelName;
    public Engine.Ui.Image? imgBG;
    public Engine.Ui.Image? imgPet;

    /// <summary>Every body of the level catalogue, in its order: the studio is for trying things, and
    /// a pasted friend's look may be on a body she has not played yet.</summary>
    private List<LevelItem> Models => Catalogue.Get<LevelAsset>()?.dataList ?? new List<LevelItem>();

    /// <summary>Refills both pickers and leaves out what is still locked: unlocking is the home's business.</summary>
    private void LoadPickers()
    {
        selectPoseController?.LoadPose();
        selectPoseController?.ForceHide();
        if (selectPoseController != null)
            foreach (var cell in selectPoseController.poseUIItemList)
                if (cell.IsLock) cell.SceneObject.SetActive(false);
        selectBGController?.LoadBG();
        selectBGController?.ForceHide();
        if (selectBGController != null)
            foreach (var cell in selectBGController.bgItemList)
                if (cell.IsLock) cell.SceneObject.SetActive(false);
    }

    public void OnBtnModelClick(int step)
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        var models = Models;
        if (models.Count == 0) return;
        int at = Math.Max(0, models.FindIndex(l => l.Index == CurrentLook.Character));
        int next = ((at + step) % models.Count + models.Count) % models.Count;
        Change(CurrentLook.WithCharacter(models[next].Index));
    }

    private void ShowModelName()
    {
        var level = Models.Find(l => l.Index == CurrentLook.Character);
        if (txtModelName == null || level == null) return;
        txtModelName.Text = ModelName(level.Type);
    }

    /// <summary>"camera_woman" reads "Camera Woman".</summary>
    public static string ModelName(CharacterEnum type) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(type.ToString().Replace('_', ' '));

    public void OnBtnPoseClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        selectBGController?.HideBoard();
        selectPoseController?.HandleShowHide();
    }

    public void OnBtnStageClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        selectPoseController?.HidePoseList();
        selectBGController?.HandleShowHide();
    }

    public void OnPoseItemClick(PoseUIItem item)
    {
        if (!isShowing || !item.SceneObject.ActiveInHierarchy || item.IsLock) return;
        ButtonFeedback.Play();
        Change(CurrentLook.WithPose(item.GetIndex()));
    }

    public void OnStageItemClick(BackgroundUIItem item)
    {
        if (!isShowing || !item.SceneObject.ActiveInHierarchy || item.IsLock) return;
        ButtonFeedback.Play();
        Change(CurrentLook.WithStage(item.GetIndex()));
    }

    private void ShowStage(int stage)
    {
        var bg = Catalogue.Get<BackgroundAsset>()?.GetData(stage) ?? Catalogue.Get<BackgroundAsset>()?.GetData(0);
        if (imgBG != null && bg != null) imgBG.Sprite = Host.Sprites.Get(bg.BGSprite);
    }

    /// <summary>The pet button steps through every pet and back to none.</summary>
    public void OnBtnPetClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        var pets = Catalogue.Get<PetAsset>()?.dataList ?? new List<PetItem>();
        int at = pets.FindIndex(p => p.index == petIndex);
        petIndex = at + 1 < pets.Count ? pets[at + 1].index : -1;
        ShowPet();
    }

    private void ShowPet()
    {
        if (imgPet == null) return;
        var pet = Catalogue.Get<PetAsset>()?.GetData(petIndex);
        imgPet.SceneObject.SetActive(pet != null);
        if (pet != null) imgPet.Sprite = Host.Sprites.Get(pet.sprite);
    }
}
