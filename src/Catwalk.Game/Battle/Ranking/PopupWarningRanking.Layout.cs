/*
 * Builds the invitation shown in place of the ranking: a trophy badge, a message and two buttons.
 * BuildLayout keeps no reference to what it creates, since its text and pictures are fixed. Both
 * button handlers ignore a tap until the board has settled and again once closing has begun.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle.Ranking;

public partial class PopupWarningRanking
{
    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(860, 900), new Vector2(0, 20));
        PopupLayout.Title(b, "Ranking");
        PopupLayout.CloseMark(b, "btnExit", OnBtnExitClick);

        var badge = UiBuild.Rect(b, "badge", UiBuild.Center, new Vector2(260, 276), new Vector2(0, 160));
        UiBuild.Image(badge, "ui/btn_round_lilac", Color.White, raycast: false).PreserveAspect = true;
        PopupLayout.Icon(badge, "icon", "ui/icon_trophy", UiBuild.Center, new Vector2(160, 160), new Vector2(0, 12));
        // Placed on the board, not inside the badge: the badge's upper right corner lies at (130,
        // 298) from the centre, so a crown at (110, 290) sits over it.
        PopupLayout.Icon(b, "crown", "ui/icon_crown", UiBuild.Center, new Vector2(100, 100), new Vector2(110, 290));

        PopupLayout.Body(b, "txtMess", "You have no rank yet.\nWin a fashion battle to climb the ranking and earn rank rewards!", new Vector2(740, 200), new Vector2(0, -60));
        PopupLayout.IconPill(b, "btnBattle", "Battle!", UiKit.ButtonPink, "ui/icon_lightning", UiBuild.Bottom, new Vector2(440, 150), new Vector2(0, 130), OnBtnBattleClick);
    }
}
