using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Home;
using Catwalk.Game.Sharing;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Album;

// Keeping and sharing an album look: a picture of its stage, or its code.
public partial class PopupInspectCharacter
{
    // The share rounds run down the edge the pose panel slides over; they step away while it is out.
    private readonly List<SceneObject> shareRounds = new();

    private void BuildShare(SceneObject overlay)
    {
        shareRounds.Clear();
        shareRounds.Add(ShareRound(overlay, ShareButtons.SavePictureName, "ui/btn_round_sky", "ui/icon_camera", "Save picture", -270, OnBtnSavePictureClick));
        shareRounds.Add(ShareRound(overlay, ShareButtons.CopyLookName, "ui/btn_round_mint", "icons/icon_share", "Copy look", -490, OnBtnCopyLookClick));
    }

    /// <summary>Round buttons down the stage's right edge, under the pose button and in its style.</summary>
    private static SceneObject ShareRound(SceneObject parent, string name, string back, string icon, string caption, float y, Action onClick)
    {
        var o = UiBuild.Rect(parent, name, UiBuild.TopRight, new Vector2(140, 150), new Vector2(-86, y));
        UiBuild.Image(o, back, Color.White);
        PopupLayout.Icon(o, "icon", icon, UiBuild.Center, new Vector2(80, 80), new Vector2(0, 6));
        // The same words as the photo screen's pills, on two short lines under the round.
        var label = UiBuild.Label(o, "txt", caption, 34, Color.White, UiBuild.Bottom, new Vector2(170, 84), new Vector2(0, -36));
        label.Wrap = true;
        label.OutlineColor = UiKit.Plum.WithAlpha(0.8f);
        label.OutlineWidth = 4;
        o.AddComponent<Button>().Clicked += onClick;
        o.AddComponent<ButtonEffect>();
        return o;
    }

    /// <summary>Back once the panel has slid away, so a tap on a sliding pose cell is never a picture.</summary>
    private void ShowShareRounds(bool shown, bool at)
    {
        Host.Tweens.Kill(shareRounds);
        foreach (var o in shareRounds) o.KillTweens();
        if (!shown || at)
        {
            foreach (var o in shareRounds)
            {
                o.SetActive(shown);
                o.LocalScale = Vector3.One;
            }
            return;
        }
        Host.Tweens.DelayedCall(SelectPoseController.SlideSeconds, () =>
        {
            if (selectPoseController?.isShow == true) return;
            foreach (var o in shareRounds)
            {
                o.SetActive(true);
                o.LocalScale = Vector3.Zero;
                o.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack);
            }
        }, ignoreTimeScale: true).SetTarget(shareRounds);
    }

    public void OnBtnSavePictureClick()
    {
        if (!IsBoardSettled || archiveUIItem?.data == null) return;
        ButtonFeedback.Play();
        var stage = archiveUIItem.SceneObject.Find("stage");
        if (stage == null) return;
        // The stage with its look, without the buttons and panels laid over it.
        var overlay = stage.Find("overlay");
        ShareButtons.SavePicture(Host, new[] { stage }, stage, overlay == null ? null : new[] { overlay });
    }

    public void OnBtnCopyLookClick()
    {
        if (!IsBoardSettled || archiveUIItem?.data is not { } look) return;
        ButtonFeedback.Play();
        ShareButtons.CopyLook(Host, look, ShareButtons.StageOf(archiveUIItem.imgBG?.Sprite?.Id));
    }
}
