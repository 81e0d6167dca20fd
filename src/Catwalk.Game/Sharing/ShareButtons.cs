using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Sharing;

/// <summary>The "Save picture" and "Copy look code" pair, and what they do, for every screen that shows a finished look.</summary>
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

    /// <summary>Writes the picture of the given layers with every sticker's delete mark hidden for the moment.</summary>
    public static string? SavePicture(GameHost host, IReadOnlyList<SceneObject> layers)
    {
        var hidden = new List<SceneObject>();
        foreach (var layer in layers) HideMarks(layer, hidden);
        try
        {
            return PhotoExport.Save(host, layers);
        }
        finally
        {
            foreach (var o in hidden) o.SetActive(true);
        }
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

    private static void HideMarks(SceneObject obj, List<SceneObject> hidden)
    {
        if (obj.Name == "btnDelete" && obj.ActiveSelf)
        {
            obj.SetActive(false);
            hidden.Add(obj);
            return;
        }
        foreach (var child in obj.Children) HideMarks(child, hidden);
    }
}
