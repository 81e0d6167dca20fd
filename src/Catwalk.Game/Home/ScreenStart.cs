using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;

namespace Catwalk.Game.Home;

/// <summary>Stand-in home: a hub with a button for every screen and popup, so navigation can be tried.</summary>
public class ScreenStart : StandInScreen
{
    private static readonly string[] Targets =
    [
        "ScreenHome", "ScreenInGame", "ScreenResult", "ScreenFindOpponent", "ScreenInGameSolo", "ScreenScoring",
        "ScreenEndgameBattle", "ScreenCosplayResult", "ScreenSaveArchives", "ScreenArchives",
        "PopupGetReward", "PopupGetBoxReward", "PopupQuest", "PopupRanking", "PopupWarningRanking", "PopupFashionPack",
        "PopupPlayerProfile", "PopupChooseAvatar", "PopupInspectCharacter", "PopupNewModeUnlocked", "PopupNotEnoughCoin",
        "PopupNotEnoughCondition", "PopupSetting", "PopupRating", "PopupBackToHome", "PopupSelectCosplay", "PopupSelectArchive",
    ];

    private static readonly string[] Styles = [UiKit.ButtonPink, UiKit.ButtonLilac, UiKit.ButtonSky, UiKit.ButtonMint];

    public override void BuildLayout()
    {
        base.BuildLayout();
        var grid = UiBuild.Rect(SceneObject, "grid", UiBuild.Top, new Vector2(1020, 1400), new Vector2(0, -1180));
        const int columns = 3;
        var cell = new Vector2(330, 118);
        for (int i = 0; i < Targets.Length; i++)
        {
            var target = Targets[i];
            int col = i % columns, row = i / columns;
            var pos = new Vector2((col - 1) * (cell.X + 10), -row * (cell.Y + 12) - cell.Y / 2);
            var caption = target.StartsWith("Screen", StringComparison.Ordinal) ? target["Screen".Length..] : target["Popup".Length..];
            UiBuild.PillButton(grid, "btn" + target, caption, Styles[i % Styles.Length], UiBuild.Top, cell, pos, () => Open(target));
        }
    }

    private void Open(string target)
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        if (target.StartsWith("Popup", StringComparison.Ordinal))
        {
            UIManager.Instance.ShowPopup(target);
            return;
        }
        OnHide();
        UIManager.Instance.ShowScreen(target);
    }
}
