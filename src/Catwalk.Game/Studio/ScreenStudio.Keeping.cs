using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Studio;

// Keeping the look: the album, a picture, a code, the home; and leaving, asking first when it was not kept.
public partial class ScreenStudio
{
    public const string WornAtHome = "She wears this look at home now.";

    public void OnBtnSaveAlbumClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        var (_, message) = FileInAlbum(CurrentLook);
        PhotoExport.Toast(message);
    }

    /// <summary>
    /// Files the look through the album's one way in for a look (the pasted-code path), so a look is
    /// filed once and every rule the album keeps holds here too. It counts as kept when it is there.
    /// A daily quest may later count studio saves here (QuestProgress.Record).
    /// </summary>
    private (bool Filed, string Message) FileInAlbum(StudioLook look)
    {
        var code = LookCode.Encode(look.ToLook());
        var result = AlbumLooks.Paste(code, Data);
        if (result.Filed || result.Message == AlbumLooks.AlreadyThere) kept = look;
        Host.Log.Info($"Studio: album {(result.Filed ? "filed" : "did not file")} {look}: {result.Message}");
        return result;
    }

    public void OnBtnSavePictureClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        ShareButtons.SavePicture(Host, PhotoLayers());
    }

    /// <summary>What the picture holds, as the photo screen's: the stage, the model and her pet, no buttons.</summary>
    public List<SceneObject> PhotoLayers()
    {
        var layers = new List<SceneObject>();
        foreach (var name in new[] { "imgBG", "floor", "characterHolder", "pet" })
            if (SceneObject.Find(name) is { } o) layers.Add(o);
        return layers;
    }

    public void OnBtnCopyLookClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        ShareButtons.CopyLook(Host, CurrentLook.ToOutfit(), CurrentLook.Stage);
    }

    /// <summary>Makes the look the home look, pinned so later games leave it, as the album's set-home does; the stage goes home too.</summary>
    public void OnBtnWearHomeClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        var look = CurrentLook;
        var home = Save.latestCharacterData;
        home.Index = look.Character;
        home.equipmentList = look.Worn();
        home.PoseIndex = look.Pose;
        Save.isLockHomeCharacter = true;
        if (look.Stage >= 0) Save.bgIndex = look.Stage;
        User.SaveData();
        kept = look;
        ShowHomeStage(look);
        PhotoExport.Toast(WornAtHome);
    }

    /// <summary>The home screen, hidden under the studio, shows the new stage and pose mark when it comes back.</summary>
    private void ShowHomeStage(StudioLook look)
    {
        var start = UIManager.Instance.GetScreen<ScreenStart>();
        if (start == null) return;
        start.OnInspectPoseChange(look.Pose);
        start.cachedBGIndex = Save.bgIndex;
        start.selectBGController?.SelectItem(Save.bgIndex);
        var bg = Catalogue.Get<BackgroundAsset>()?.GetData(Save.bgIndex);
        if (bg == null) return;
        var sprite = Host.Sprites.Get(bg.BGSprite);
        if (start.imgBG != null) start.imgBG.Sprite = sprite;
        if (start.imgBG2 != null) start.imgBG2.Sprite = sprite;
    }

    public void OnBtnBackClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        if (!HasUnkeptChanges)
        {
            Leave();
            return;
        }
        var popup = UIManager.Instance.ShowPopup<PopupBackToHome>();
        popup?.ShowWithAction(Leave);
    }

    /// <summary>Escape puts an open picker away first, then asks as the back button does.</summary>
    public override bool OnBack()
    {
        if (!isShowing) return false;
        if (selectBGController is { isShow: true } board) board.HideBoard();
        else if (selectPoseController is { isShow: true } poses) poses.HidePoseList();
        else OnBtnBackClick();
        return true;
    }

    private void Leave()
    {
        if (!isShowing) return;
        OnHide();
        UIManager.Instance.ShowScreen<ScreenStart>();
    }
}
