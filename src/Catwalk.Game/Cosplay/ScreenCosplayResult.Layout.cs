/*
 * Builds the cosplay result screen in code: background, character holder, score panel, firework,
 * button row and flash, in that order so that later parts lie above earlier ones. Whatever is
 * revealed later starts hidden: the flash is transparent, the emojis and the button row have zero
 * scale, and both middle buttons are inactive. OnShow puts these back to their hidden state and
 * starts the bar, and OnBarFilled then brings in one emoji and the buttons. The holder stays empty
 * here until LoadCharacter puts the dressed figure in it.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Character;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Cosplay;

public partial class ScreenCosplayResult
{
    public const float CharacterScale = 0.85f;
    public const float SampleScale = 0.19f;
    /// <summary>
    /// Used for the small goal figure, and by LoadCharacter when the character asset names no
    /// template.
    /// </summary>
    private const string SampleTemplate = "characters/velmora";
    /// <summary>
    /// Height of the figure's holder above the bottom edge. The button row reaches up to 230 + 85 =
    /// 315, so the two are 155 apart.
    /// </summary>
    private const float FloorHeight = 470;
    private static readonly Vector2 BarSize = new(560, 70);
    /// <summary>Worst to best: 0 to 3 slots, 4, 5, all six.</summary>
    public static readonly string[] EmojiSprites = ["emojis/emoji_wow", "emojis/emoji_thumbs", "emojis/emoji_love", "emojis/emoji_starstruck"];

    public override void BuildLayout()
    {
        UiBuild.Image(UiBuild.Fill(SceneObject, "imgBG"), "backgrounds/bg_3", Color.White, raycast: false);
        // The background ignores touches, so this transparent image on the root takes them for the
        // whole screen.
        UiBuild.Image(SceneObject, null, Color.Clear);

        // Only a point to stand the figure on; its 10 by 10 size does not limit what is drawn.
        characterHolder = UiBuild.Rect(SceneObject, "characterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, FloorHeight));
        BuildScorePanel();
        // Built after the score panel and before the buttons, so sparks pass over the score but
        // not over the buttons. ShowButtons plays it when the round is passed.
        fxFirework = StageFx.Firework(SceneObject, new Vector2(900, 600), -820, 36, 30, new MinMax(0.7f, 1.2f), new MinMax(80f, 280f), new MinMax(45f, 95f), "fx/particle_firework");
        BuildButtons();

        var flash = UiBuild.Fill(SceneObject, "imgFlashEffect");
        // Lies over everything, so it must not take touches: even at alpha 0 it would otherwise
        // swallow the taps meant for the buttons.
        imgFlashEffect = UiBuild.Image(flash, "fx/flash", Color.White.WithAlpha(0f), raycast: false);
    }

    private void BuildScorePanel()
    {
        var panel = UiBuild.Rect(SceneObject, "score", UiBuild.Top, new Vector2(1000, 380), new Vector2(0, -290));
        UiBuild.Image(panel, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var ribbon = UiBuild.Rect(panel, "ribbon", UiBuild.Top, new Vector2(560, 130), new Vector2(0, 10));
        UiBuild.Image(ribbon, PopupLayout.Ribbon, Color.White, sliced: true, raycast: false);
        var title = UiBuild.Label(ribbon, "txtTitle", "Cosplay match", 50, Color.White, UiBuild.Center, new Vector2(400, 80), new Vector2(0, 12));
        title.OutlineColor = UiKit.Plum.WithAlpha(0.55f);
        title.OutlineWidth = 4;
        title.AutoShrink = true;

        var card = UiBuild.Rect(panel, "sample", new Vector2(0f, 0.5f), new Vector2(200, 290), new Vector2(140, -24));
        UiBuild.Image(card, "ui/panel_inset", Color.White, sliced: true, raycast: false);
        var pic = UiBuild.Rect(card, "imgSample", UiBuild.Center, new Vector2(180, 240), Vector2.Zero);
        // Has no sprite yet; ShowSample loads one only when the figure below could not be created.
        imgSample = UiBuild.Image(pic, null, Color.White, raycast: false);
        imgSample.PreserveAspect = true;
        // The sample itself, dressed as the round asked for; the picture stands in when no view can be built.
        var feet = UiBuild.Rect(card, "sampleHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, 66));
        sampleCharacter = CharacterTemplates.Create(SampleTemplate, feet, ui: true, scale: SampleScale);
        if (sampleCharacter != null)
        {
            sampleCharacter.SetSortingLayerNameToUI();
            sampleCharacter.HideBaseCharacter();
            // Hidden so that picture and figure do not overlap. ShowSample makes its choice by the
            // same null test on sampleCharacter.
            pic.SetActive(false);
        }
        var goal = UiBuild.Label(card, "txtGoal", "Goal", 34, Color.White, UiBuild.Bottom, new Vector2(160, 50), new Vector2(0, 28));
        goal.OutlineColor = UiKit.Plum.WithAlpha(0.8f);
        goal.OutlineWidth = 4;

        // Spans 270 to 570 from the panel's left edge, so it lines up with the left end of the bar
        // below it.
        txtProcess = UiBuild.Label(panel, "txtProcess", "0%", 96, UiKit.Pink, new Vector2(0f, 0.5f), new Vector2(300, 120), new Vector2(420, 30));
        txtProcess.OutlineColor = UiKit.Plum;
        txtProcess.OutlineWidth = 5;

        // The bar starts at 270, which leaves 30 after the goal card's right edge at 240; half its
        // width is added to get the centre.
        var track = UiBuild.Rect(panel, "bar", new Vector2(0f, 0.5f), BarSize, new Vector2(270 + BarSize.X / 2, -90));
        UiBuild.Image(track, "ui/bar_track", Color.White, sliced: true, raycast: false);
        // A rim of 8 is left on each side, so the fill is 544 wide; five matches out of six show
        // about 453 of it.
        var fill = UiBuild.Rect(track, "ImgProcess", UiBuild.Center, BarSize - new Vector2(16, 16), Vector2.Zero);
        ImgProcess = UiBuild.Image(fill, "ui/bar_fill", Color.White, raycast: false);
        ImgProcess.Type = ImageType.Filled;
        ImgProcess.FillMethod = FillMethod.Horizontal;
        ImgProcess.FillAmount = 0;
        // Narrower than the track by 40, so the knob's centre stops 20 short of either end and the
        // 80-wide knob sticks out by 20 at most.
        var knobArea = UiBuild.Rect(track, "SliderProcess", UiBuild.Center, BarSize - new Vector2(40, 0), Vector2.Zero);
        var knob = UiBuild.Rect(knobArea, "knob", UiBuild.Center, new Vector2(80, 80), Vector2.Zero);
        UiBuild.Image(knob, "ui/slider_knob", Color.White, raycast: false).PreserveAspect = true;
        // It displays the score and takes no input. FillBar moves its value, reads the running
        // percentage from it and waits for it to finish before the buttons are offered.
        SliderProcess = knobArea.AddComponent(new Slider { Interactable = false });
        SliderProcess.HandleRect = knob.Rect;
        SliderProcess.SetValueWithoutNotify(0);

        // The list order has to match EmojiFor, which returns an index into it: five matches give
        // 2, the "love" face. All of them share one spot, and ShowEmoji scales up a single one.
        for (int i = 0; i < EmojiSprites.Length; i++)
        {
            var emoji = UiBuild.Rect(panel, "emoji" + i, new Vector2(1f, 0.5f), new Vector2(170, 170), new Vector2(-130, 20));
            UiBuild.Image(emoji, EmojiSprites[i], Color.White, raycast: false).PreserveAspect = true;
            emoji.LocalScale = Vector3.Zero;
            emojiList.Add(emoji);
        }
    }

    private void BuildButtons()
    {
        var row = UiBuild.Rect(SceneObject, "buttons", UiBuild.Bottom, new Vector2(1040, 170), new Vector2(0, 230));
        tfButtonHolder = row;
        var small = new Vector2(250, 140);
        UiBuild.PillButton(row, "btnHome", "Home", UiKit.ButtonSky, UiBuild.Center, small, new Vector2(-380, 0), OnBtnHomeClick);
        // Continue and try-again share the middle place, which works because ShowButtons activates
        // one of them. The middle button reaches 220 to each side and the outer ones start at 255,
        // leaving gaps of 35.
        goBtnContinue = PopupLayout.IconPill(row, "btnContinue", "Next look", UiKit.ButtonMint, "ui/icon_arrow_right", UiBuild.Center, new Vector2(440, 160), Vector2.Zero, OnBtnContinueClick).SceneObject;
        goBtnTryAgain = PopupLayout.IconPill(row, "btnTryAgain", "Try again", UiKit.ButtonPink, "ui/icon_refresh", UiBuild.Center, new Vector2(440, 160), Vector2.Zero, OnBtnTryAgainClick).SceneObject;
        PopupLayout.IconPill(row, "btnSave", "Save", UiKit.ButtonLilac, "ui/icon_camera", UiBuild.Center, small, new Vector2(380, 0), OnBtnSaveClick);
        goBtnContinue.SetActive(false);
        goBtnTryAgain.SetActive(false);
        // Zero scale hides the row until ShowButtons grows it. BeginButton accepts taps only at a
        // scale of exactly one, so the final scale must stay 1.
        row.LocalScale = Vector3.Zero;
    }
}
