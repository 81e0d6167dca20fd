using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Cosplay;

public partial class ScreenCosplayResult
{
    /// <summary>The buttons answer once they have grown in, and only the first tap of a showing.</summary>
    private bool BeginButton()
    {
        if (!isShowing || !ButtonsShown || tfButtonHolder == null || tfButtonHolder.LocalScale != System.Numerics.Vector3.One) return false;
        ButtonFeedback.Play();
        OnHide();
        return true;
    }

    public void OnBtnContinueClick()
    {
        if (!BeginButton()) return;
        var ui = UIManager.Instance;
        ui.ShowScreen<ScreenStart>();
        ui.ShowPopup<PopupSelectCosplay>();
    }

    public void OnBtnTryAgainClick()
    {
        if (!BeginButton()) return;
        UIManager.Instance.ShowScreen<ScreenInGame>();
    }

    public void OnBtnHomeClick()
    {
        if (!BeginButton()) return;
        UIManager.Instance.ShowScreen<ScreenStart>();
    }

    public const string SavedMessage = "Saved to your album!";
    public const string AlreadySavedMessage = "This look is already in your album";

    public void OnBtnSaveClick()
    {
        if (!BeginButton()) return;
        UIManager.Instance.ShowScreen<ScreenStart>();
        // Home alone would not say the look went anywhere.
        bool? added = HandleSave();
        if (added != null) PhotoExport.Toast(added.Value ? SavedMessage : AlreadySavedMessage);
    }

    /// <summary>Files the built outfit in the album, once: the same outfit of the same level is not added
    /// again. True when it was added, false when the album already held it, null when nothing could be filed
    /// (the album being full is told here).</summary>
    public bool? HandleSave()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        if (level == null) return null;
        var user = User;
        var saved = new SavedCharacterItemData
        {
            CharacterIndex = level.Index,
            equipmentList = Data.equipmentList.Select(e => new AttachmentDataItem(e)).ToList(),
            Index = user.NextArchiveIndex(),
            PoseIndex = 0,
        };
        var list = user.DataSave.savedCharacterList;
        foreach (var entry in list)
        {
            if (!entry.AreTheSame(saved)) continue;
            Host.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "saved at index {0}", entry.Index));
            user.SaveData();
            return false;
        }
        if (!user.CanAddLook())
        {
            PhotoExport.Toast(DataUser.AlbumFullMessage);
            return null;
        }
        list.Add(saved);
        user.SaveData();
        return true;
    }
}
