using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Popups;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Album;

// A friend's look, pasted from the clipboard as its code, joins the album.
public partial class ScreenArchives
{
    public SceneObject? goBtnPasteLook;

    private void BuildPasteLook(SceneObject board)
    {
        var button = PopupLayout.IconPill(board, "btnPasteLook", "Paste look", UiKit.ButtonLilac, "ui/icon_plus", UiBuild.TopLeft,
            new Vector2(300, 100), new Vector2(190, -112), OnBtnPasteLookClick);
        goBtnPasteLook = button.SceneObject;
    }

    public void OnBtnPasteLookClick()
    {
        if (!isShowing || leaving) return;
        ButtonFeedback.Play();
        var (filed, message) = AlbumLooks.Paste(Host.Clipboard.GetText(), Catwalk.Game.Data.DataManager.Instance);
        ShowToast(message, refused: !filed);
        if (!filed) return;
        ShowLooks();
        // The new look is the last cell: bring it into view.
        if (scroll != null) scroll.VerticalNormalizedPosition = 0f;
    }
}
