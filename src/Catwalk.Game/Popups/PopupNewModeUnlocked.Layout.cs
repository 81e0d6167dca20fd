/*
 * Builds the board that announces the battle mode: title, trophy badge, two texts and two pill
 * buttons. The pills are wired to the click handlers in the other half of the class, and the board
 * has no close mark, so it offers just those two answers.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupNewModeUnlocked
{
    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(880, 1080), new Vector2(0, 20));
        PopupLayout.Title(b, "New mode!");

        var badge = UiBuild.Rect(b, "badge", UiBuild.Center, new Vector2(260, 260), new Vector2(0, 260));
        UiBuild.Image(badge, "ui/btn_round_lilac", Color.White, raycast: false).PreserveAspect = true;
        // The trophy is a child of the badge, so its offset is measured from the badge's centre
        // and it moves with it.
        PopupLayout.Icon(badge, "icon", "ui/icon_trophy", UiBuild.Center, new Vector2(160, 160), new Vector2(0, 12));

        var head = UiBuild.Label(b, "txtHead", "Fashion battle", 60, UiKit.Pink, UiBuild.Center, new Vector2(740, 90), new Vector2(0, 70));
        head.AutoShrink = true;
        PopupLayout.Body(b, "txtMess", "Face a rival on the runway and win the crowd's votes!", new Vector2(740, 150), new Vector2(0, -60));

        UiBuild.PillButton(b, "btnTryNow", "Try now", UiKit.ButtonPink, UiBuild.Bottom, new Vector2(520, 150), new Vector2(0, 290), OnBtnTryNowClick);
        UiBuild.PillButton(b, "btnNoThank", "No, thanks", UiKit.ButtonGrey, UiBuild.Bottom, new Vector2(420, 120), new Vector2(0, 130), OnBtnNoThankClick);
    }
}
