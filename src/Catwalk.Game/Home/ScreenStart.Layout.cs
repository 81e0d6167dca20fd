/*
 * Builds the home screen's object tree in code and fills the fields that OnInit, OnShow and
 * LoadCharacter later read. BuildLayout adds children from back to front: the stage, the effects,
 * the character's mount, then a HUD with its own sorting group. The HUD is filled by BuildTopBar,
 * BuildSideButtons and BuildModeButtons, which lean on the small factories Badge, Hand and
 * RoundButton. Badges and hands start hidden, and OnShow decides from the save which of them
 * appear.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads.House;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Battle;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Home;

public partial class ScreenStart
{
    /// <summary>
    /// LoadCharacter passes this to CharacterTemplates.Create for each character it puts in
    /// characterHolder.
    /// </summary>
    public const float CharacterScale = 0.88f;
    /// <summary>
    /// Used for both the stage and its thumbnail until OnInit finds a record for the saved
    /// background index.
    /// </summary>
    public const string DefaultBackground = "backgrounds/bg_1";
    /// <summary>Draw order inside the screen: the stage at 0, the character at 1, the controls above it.</summary>
    public const int HudSortingOrder = 2;

    /// <summary>
    /// Anchors are fractions of the parent: x runs from 0 at the left to 1 at the right, y from 0
    /// at the bottom to 1 at the top.
    /// </summary>
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);


    public override void BuildLayout()
    {
        // One sorting unit, so the character and the controls above it never draw over other screens.
        SceneObject.AddComponent(new SortingGroup());

        var stage = UiBuild.Fill(SceneObject, "imgBG");
        imgBG = UiBuild.Image(stage, DefaultBackground, Color.White);
        // The glow's offset of 380 is half its height of 760, so it rests on the screen's bottom
        // edge.
        var floor = UiBuild.Rect(SceneObject, "floorGlow", UiBuild.Bottom, new Vector2(1080, 760), new Vector2(0, 380));
        UiBuild.Image(floor, null, UiKit.Plum.WithAlpha(0.18f), raycast: false);

        meteorEffectController = MeteorEffectController.Build(SceneObject);
        fallBoxController = FallBoxController.Build(SceneObject, OnBoxRewardClick);
        // A mount point more than a box: LoadCharacter parents the character here at local
        // position zero, so moving this holder moves the character.
        characterHolder = UiBuild.Rect(SceneObject, "characterHolder", UiBuild.Center, new Vector2(10, 10), new Vector2(0, -390));

        var hud = UiBuild.Fill(SceneObject, "hud");
        // LoadCharacter gives the character sorting layer 1, so this value must stay above 1 or
        // the character would cover the buttons.
        hud.AddComponent(new SortingGroup { SortingOrder = HudSortingOrder });
        BuildTopBar(hud);
        BuildSideButtons(hud);
        BuildModeButtons(hud);
        selectPoseController = SelectPoseController.Build(hud, OnPoseItemClick, y: -60f);
        selectBGController = SelectBackgroundController.Build(hud, OnBgItemClick);
        // The board comes out above the banner, and goes away far enough to stay unseen without one.
        selectBGController.SceneObject.Rect!.Stretch(0, HouseAdLayer.BannerHeight, 0, 0);
        // The board's lower edge was just raised by the banner's height, so its hidden position
        // drops by the same amount to make up for it.
        var away = selectBGController.tfHidePos!.Rect!;
        away.AnchoredPosition -= new Vector2(0, HouseAdLayer.BannerHeight);
    }

    private void BuildTopBar(SceneObject hud)
    {
        // The plate spans x 80 to 440 inside this button and the ring 0 to 150, so they overlap by
        // 70. The ring is created after the plate and so covers the plate's end; the name label
        // spans 180 to 420 and stays clear of it.
        var profile = UiBuild.Rect(hud, "btnProfile", UiBuild.TopLeft, new Vector2(470, 150), new Vector2(255, -100));
        var plate = UiBuild.Rect(profile, "namePlate", LeftMiddle, new Vector2(360, 104), new Vector2(260, 0));
        UiBuild.Image(plate, "ui/badge_price", Color.White, sliced: true);
        // Stays empty until LoadPlayerProfile writes the saved name, shrinking it from
        // NameFontSize if it is too long. Wrapping is off because that fitting works on one line.
        txtPlayerName = UiBuild.Label(plate, "txtPlayerName", "", NameFontSize, UiKit.Plum, UiBuild.Center, new Vector2(240, 80), new Vector2(40, 2));
        txtPlayerName.Wrap = false;
        var ring = UiBuild.Rect(profile, "avatarRing", LeftMiddle, new Vector2(150, 150), new Vector2(75, 0));
        // The ring takes the touch too: the avatar is the first thing a player taps.
        UiBuild.Image(ring, "ui/btn_round_pink", Color.White);
        var avatar = UiBuild.Rect(ring, "imgAvatar", UiBuild.Center, new Vector2(116, 116), new Vector2(0, 6));
        // This picture shows until LoadPlayerProfile finds the saved avatar. It takes no touches
        // itself; the ring behind it does.
        imgAvatar = UiBuild.Image(avatar, "avatars/avatar_1", Color.White, raycast: false);
        imgAvatar.PreserveAspect = true;
        profile.AddComponent<Button>().Clicked += OnBtnProfileClick;

        coinController = CoinController.Build(hud, UiBuild.TopRight, new Vector2(-330, -100));
        RoundButton(hud, "btnSetting", "ui/btn_round_lilac", "ui/icon_gear", null, UiBuild.TopRight, new Vector2(-95, -100), OnBtnSettingClick);
    }

    private void BuildSideButtons(SceneObject hud)
    {
        // Buttons in a column are 220 apart and 160 tall, which leaves a gap of 60. The caption
        // reaches 54 below its button, so a closer spacing would run it into the next one.
        RoundButton(hud, "btnQuest", "ui/btn_round_mint", "icons/icon_quest", "Quests", UiBuild.TopLeft, new Vector2(95, -320), OnBtnQuestClick);
        RoundButton(hud, "btnRanking", "ui/btn_round_sky", "icons/icon_rank", "Ranking", UiBuild.TopLeft, new Vector2(95, -540), OnBtnRankingClick);
        RoundButton(hud, "btnPose", "ui/btn_round_pink", "icons/icon_pose", "Pose", UiBuild.TopRight, new Vector2(-95, -320), OnBtnPoseClick);
        var studio = RoundButton(hud, "btnStudio", "ui/btn_round_lilac", "icons/icon_studio", "Studio", UiBuild.TopLeft, new Vector2(95, -760), OnBtnStudioClick);
        // OnShow shows this lock while the first makeover is still to be played, the same test
        // OnBtnStudioClick uses to refuse the tap.
        goLockStudio = Badge(studio, "goLockStudio", "ui/icon_lock", new Vector2(64, 64), new Vector2(-20, -10));
        var bg = RoundButton(hud, "btnBG", "ui/btn_round_lilac", "icons/icon_background", "Stage", UiBuild.TopRight, new Vector2(-95, -540), OnBtnBGClick);
        // The stage button carries a little copy of the chosen background.
        var card = UiBuild.Rect(bg, "thumb", BottomLeft, new Vector2(62, 92), new Vector2(14, 40));
        // The thumbnail is a child of the card, so it tilts along with it. The card is 62 by 92
        // and the picture 52 by 82, which leaves a white border of 5 on each side.
        card.LocalRotation = 12f;
        UiBuild.Image(card, null, Color.White, raycast: false);
        var thumb = UiBuild.Rect(card, "imgBG2", UiBuild.Center, new Vector2(52, 82), Vector2.Zero);
        imgBG2 = UiBuild.Image(thumb, DefaultBackground, Color.White, raycast: false);
    }

    private void BuildModeButtons(SceneObject hud)
    {
        // The upper row spans y 390 to 570 and the lower row 220 to 360, so 30 stays free between
        // them. On a canvas 1080 wide the three lower pills span 25 to 355, 375 to 705 and 725 to
        // 1055.
        var dressUp = PopupLayout.IconPill(hud, "btnDressUp", "Makeover", UiKit.ButtonPink, "icons/icon_dress", BottomLeft, new Vector2(500, 180), new Vector2(285, 480), OnBtnDressUpClick);
        var battle = PopupLayout.IconPill(hud, "btnBattle", "Battle", UiKit.ButtonLilac, "icons/icon_battle", BottomRight, new Vector2(500, 180), new Vector2(-285, 480), OnBtnPlaySoloClick);
        goLockModeBattle = Badge(battle.SceneObject, "goLockModeBattle", "ui/icon_lock", new Vector2(84, 84), new Vector2(-30, -10));
        // Measured from the pill's right edge, -455 on a width of 500 puts the dot 45 from the
        // left edge, at the opposite corner from the lock.
        goNotiBattle = Badge(battle.SceneObject, "goNotiBattle", "ui/badge_dot", new Vector2(56, 56), new Vector2(-455, -14));

        PopupLayout.IconPill(hud, "btnCosplay", "Cosplay", UiKit.ButtonSky, "icons/icon_cosplay", BottomLeft, new Vector2(330, 140), new Vector2(190, 290), OnBtnCosplayClick);
        PopupLayout.IconPill(hud, "btnArchive", "Album", UiKit.ButtonMint, "ui/icon_album", UiBuild.Bottom, new Vector2(330, 140), new Vector2(0, 290), OnBtnArchiveClick);
        PopupLayout.IconPill(hud, "btnRhythm", "Rhythm", UiKit.ButtonLilac, "ui/icon_music", BottomRight, new Vector2(330, 140), new Vector2(-190, 290), OnBtnRhythmClick);

        // Each hand is a child of the button it points at, so it follows that button if the layout
        // moves.
        goHandTutorial = Hand(dressUp.SceneObject, "goHandTutorial");
        goBattleHandTutorial = Hand(battle.SceneObject, "goBattleHandTutorial");
    }

    /// <summary>
    /// Adds a small picture at the button's top right corner, hidden until OnShow turns it on. It
    /// ignores touches, so a tap on the badge still reaches the button below.
    /// </summary>
    private static SceneObject Badge(SceneObject button, string name, string sprite, Vector2 size, Vector2 position)
    {
        var o = UiBuild.Rect(button, name, UiBuild.TopRight, size, position);
        UiBuild.Image(o, sprite, Color.White, raycast: false).PreserveAspect = true;
        o.SetActive(false);
        return o;
    }

    /// <summary>A pointing hand that taps at its button until hidden.</summary>
    private static SceneObject Hand(SceneObject button, string name)
    {
        // Two objects on purpose: callers switch the outer one on and off, while the tween moves
        // the inner picture, so the hand's place on the button stays fixed.
        var o = UiBuild.Rect(button, name, UiBuild.Bottom, new Vector2(150, 150), new Vector2(90, -30));
        var picture = UiBuild.Rect(o, "picture", UiBuild.Center, new Vector2(150, 150), Vector2.Zero);
        UiBuild.Image(picture, "icons/icon_hand", Color.White, raycast: false).PreserveAspect = true;
        // The picture glides 18 left and 26 up in 0.45 seconds, then back, without end.
        picture.LocalMoveTo(new Vector3(-18, 26, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Builds a plate with an icon and a click handler, plus an outlined caption hanging over the
    /// lower edge unless the caption is null. The object is returned so that callers can attach a
    /// badge or a thumbnail.
    /// </summary>
    private static SceneObject RoundButton(SceneObject parent, string name, string plate, string icon, string? caption, Vector2 anchor, Vector2 position, Action onClick)
    {
        var o = UiBuild.Rect(parent, name, anchor, new Vector2(150, 160), position);
        UiBuild.Image(o, plate, Color.White);
        var glyph = UiBuild.Rect(o, "icon", UiBuild.Center, new Vector2(92, 92), new Vector2(0, 6));
        UiBuild.Image(glyph, icon, Color.White, raycast: false).PreserveAspect = true;
        if (caption != null)
        {
            var label = UiBuild.Label(o, "txt", caption, 36, Color.White, UiBuild.Bottom, new Vector2(200, 56), new Vector2(0, -26));
            label.OutlineColor = UiKit.Plum.WithAlpha(0.8f);
            label.OutlineWidth = 4;
        }
        o.AddComponent<Button>().Clicked += onClick;
        o.AddComponent<ButtonEffect>();
        return o;
    }

    /// <summary>Opens the rhythm stage's song menu.</summary>
    public void OnBtnRhythmClick()
    {
        // Loads another scene instead of showing a screen through UIManager, and runs no
        // advertising placement first.
        ClickThen(() => Host.Scenes.LoadScene(Hosting.GameScenes.LevelMenu));
    }
}
