using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Album;

// Keeping and sharing the photo: a PNG of the stage and the dressed model, and the look's code.
public partial class ScreenSaveArchives
{
    private void BuildShare(SceneObject parent) =>
        ShareButtons.Build(parent, UiBuild.TopRight, new System.Numerics.Vector2(-170, -420), OnBtnSavePictureClick, OnBtnCopyLookClick);

    /// <summary>What the picture holds: the stage, the model and the placed stickers, none of the buttons.</summary>
    private List<SceneObject> PhotoLayers()
    {
        var layers = new List<SceneObject>();
        foreach (var name in new[] { "imgBG", "tfCharacterHolder", "photo" })
            if (SceneObject.Find(name) is { } o) layers.Add(o);
        return layers;
    }

    public void OnBtnSavePictureClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        ShareButtons.SavePicture(Host, PhotoLayers());
    }

    public void OnBtnCopyLookClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        if (level == null) return;
        var outfit = photoEntry ?? new SavedCharacterItemData { CharacterIndex = level.Index, equipmentList = CopyEquipment() };
        ShareButtons.CopyLook(Host, outfit, ShareButtons.StageOf(imgBG?.Sprite?.Id));
    }
}
