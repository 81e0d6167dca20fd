using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Sharing;

/// <summary>The "Save picture" and "Copy look" pair, and what they do, for every screen that shows a finished look.</summary>
public static class ShareButtons
{
    public const string SavePictureName = "btnSavePicture";
    public const string CopyLookName = "btnCopyLook";

    /// <summary>A small column of two pills at the given place.</summary>
    public static (Button Save, Button Copy) Build(SceneObject parent, Vector2 anchor, Vector2 position, Action onSave, Action onCopy)
    {
        var column = UiBuild.Rect(parent, "share", anchor, new Vector2(300, 250), position);
        var save = UiBuild.PillButton(column, SavePictureName, "Save picture", UiKit.ButtonLilac, UiBuild.Top, new Vector2(300, 110), new Vector2(0, -55), onSave);
        var copy = UiBuild.PillButton(column, CopyLookName, "Copy look", UiKit.ButtonSky, UiBuild.Bottom, new Vector2(300, 110), new Vector2(0, 55), onCopy);
        foreach (var b in new[] { save, copy })
            if (b.SceneObject.Find("txt")?.GetComponent<Label>() is { } l) l.AutoShrink = true;
        return (save, copy);
    }

    /// <summary>Writes the picture of the given layers, leaving out every sticker's delete mark and the given objects.</summary>
    public static string? SavePicture(GameHost host, IReadOnlyList<SceneObject> layers, SceneObject? frame = null, IReadOnlyCollection<SceneObject>? alsoLeaveOut = null)
    {
        bool LeaveOut(SceneObject o) => o.Name == "btnDelete" || (alsoLeaveOut?.Contains(o) ?? false);
        return frame == null ? PhotoExport.Save(host, layers, LeaveOut) : PhotoExport.Save(host, layers, frame, LeaveOut);
    }

    /// <summary>Puts the look's code on the clipboard and says so.</summary>
    public static string? CopyLook(GameHost host, SavedCharacterItemData outfit, int stage)
    {
        var code = AlbumLooks.CodeOf(outfit, stage);
        if (code == null)
        {
            PhotoExport.Toast("This look cannot be written as a code.");
            return null;
        }
        host.Clipboard.SetText(code);
        host.Log.Info("Look code: " + code);
        PhotoExport.Toast(AlbumLooks.Copied);
        return code;
    }

    /// <summary>The catalogue stage whose picture this is, or -1.</summary>
    public static int StageOf(string? spriteId)
    {
        if (spriteId == null || !DataManager.HasInstance) return -1;
        var stage = DataManager.Instance.GetAsset<BackgroundAsset>()?.dataList.Find(b => b.BGSprite == spriteId);
        return stage?.Index ?? -1;
    }
}
