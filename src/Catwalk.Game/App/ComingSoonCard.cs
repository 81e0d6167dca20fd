/*
 * Fills a board supplied by the caller with a placeholder panel for a named screen or popup. Fill
 * takes the title and picture from LookOf, then adds the frame, ribbon, badge, texts and an
 * optional button as children of that board. LookOf answers unlisted names with a general look, so
 * a raw name never reaches the player. Nothing is remembered between calls; the table of looks is
 * only read.
 */
using System.Numerics;
using Catwalk.Engine;

namespace Catwalk.Game.App;

/// <summary>
/// The card a player meets where a mode or popup is still being made: a friendly title, the
/// mode's picture and a way back. Never the name of the code behind it.
/// </summary>
internal static class ComingSoonCard
{
    public const string Message = "Coming soon!";
    public const string Detail = "We're still stitching this one together.\nCome back after a few more makeovers!";
    /// <summary>
    /// Fill does not apply this size, so whoever makes the board must. The widest child, at 760,
    /// fits inside the 860 width; a narrower board would need the fixed sizes in Fill changed too.
    /// </summary>
    public static readonly Vector2 Size = new(860, 900);

    /// <summary>
    /// Keys match exactly, case included, so a renamed screen whose key is not updated drops to the
    /// general look without an error. Several names may share one look.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string Icon)> Looks = new()
    {
        ["ScreenArchives"] = ("Album", "ui/icon_album"),
        ["PopupSelectArchive"] = ("Album", "ui/icon_album"),
        ["ScreenFindOpponent"] = ("Battle", "icons/icon_battle"),
        ["ScreenInGameSolo"] = ("Battle", "icons/icon_battle"),
        ["ScreenScoring"] = ("Battle", "icons/icon_battle"),
        ["ScreenEndgameBattle"] = ("Battle", "ui/icon_trophy"),
        ["PopupSelectCosplay"] = ("Cosplay", "icons/icon_cosplay"),
        ["ScreenCosplayResult"] = ("Cosplay", "icons/icon_cosplay"),
        ["PopupQuest"] = ("Daily quests", "icons/icon_quest"),
        ["PopupRanking"] = ("Ranking", "icons/icon_rank"),
        ["PopupWarningRanking"] = ("Ranking", "icons/icon_rank"),
        ["PopupPlayerProfile"] = ("Profile", "icons/icon_user"),
        ["PopupChooseAvatar"] = ("Avatars", "icons/icon_user"),
        ["PopupInspectCharacter"] = ("Look", "icons/icon_hanger"),
        ["GamePlay"] = ("Rhythm", "ui/icon_music"),
    };

    /// <summary>What the player reads as the title, and the picture, for a place still to come.</summary>
    public static (string Title, string Icon) LookOf(string name) =>
        Looks.TryGetValue(name, out var look) ? look : ("Something new", "ui/icon_gift");

    /// <summary>The card's contents on a framed board: ribbon title, picture, message and, when
    /// asked, its one button.</summary>
    public static void Fill(SceneObject board, string name, string? button = null, Action? onButton = null)
    {
        var (title, icon) = LookOf(name);
        UiBuild.Image(board, UiKit.PopupFrame, Color.White, sliced: true);
        var ribbon = UiBuild.Rect(board, "ribbon", UiBuild.Top, new Vector2(640, 150), Vector2.Zero);
        UiBuild.Image(ribbon, "ui/popup_ribbon", Color.White, sliced: true, raycast: false);
        var label = UiBuild.Label(ribbon, "txtTitle", title, 64, Color.White, UiBuild.Center, new Vector2(420, 96), new Vector2(0, 14));
        label.OutlineColor = Color.FromHex("#6a35b5");
        label.OutlineWidth = 4;
        // Titles run from "Look" to "Something new" in the same 420 wide box, so longer ones
        // shrink rather than spill over the ribbon.
        label.AutoShrink = true;

        // Picture and clock are children of the badge, so moving it carries both along.
        var badge = UiBuild.Rect(board, "badge", UiBuild.Center, new Vector2(260, 260), new Vector2(0, 150));
        UiBuild.Image(badge, "ui/btn_round_lilac", Color.White, raycast: false);
        var picture = UiBuild.Image(UiBuild.Rect(badge, "icon", UiBuild.Center, new Vector2(150, 150), new Vector2(0, 8)), icon, Color.White, raycast: false);
        picture.PreserveAspect = true;
        var stitch = UiBuild.Rect(badge, "clock", UiBuild.TopRight, new Vector2(90, 90), new Vector2(-10, -10));
        UiBuild.Image(stitch, "ui/icon_clock", Color.White, raycast: false);

        // Centred on the board, this line covers -95 to -5 and the detail below it -225 to -95.
        // They meet without overlapping, so making either taller means moving the other.
        UiBuild.Label(board, "txtSoon", Message, 60, UiKit.Pink, UiBuild.Center, new Vector2(760, 90), new Vector2(0, -50));
        var detail = UiBuild.Label(board, "txtDetail", Detail, 38, UiKit.Plum, UiBuild.Center, new Vector2(740, 130), new Vector2(0, -160), bold: false);
        detail.Wrap = true;
        detail.AutoShrink = true;
        // Caption and action are both required; with only one of them no button is made, and the
        // caller must offer another way out.
        if (button != null && onButton != null)
            UiBuild.PillButton(board, "btnClose", button, UiKit.ButtonPink, UiBuild.Bottom, new Vector2(400, 140), new Vector2(0, 110), onButton);
    }
}
