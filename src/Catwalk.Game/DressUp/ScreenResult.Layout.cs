/*
 * Builds the result stage's object tree and fills the fields the show works with. BuildLayout adds
 * the scenery, character holder and pet first, then the tap pad, the live counter, the buttons,
 * the curtain and the flash. Extra canvases lift the counter, the button row and the flash above
 * the character, whose own order is 1. BuildTapPad and BuildButtons wire the clicks.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Battle;

namespace Catwalk.Game.DressUp;

public partial class ScreenResult
{
    /// <summary>
    /// Has to match the numbered backgrounds available, as BuildLayout makes the names bg_1 to bg_8
    /// from it.
    /// </summary>
    public const int BackgroundCount = 8;
    /// <summary>The character's feet, from the bottom of the screen: on the floor of every stage.</summary>
    private const float FloorHeight = 500;
    public const float CharacterScale = 0.9f;
    private static readonly Vector2 ButtonSize = new(240, 130);
    private const float ButtonStep = 260;
    /// <summary>Sorting orders above the character's own (1): the counter and buttons, then the flash.</summary>
    private const int OverCharacterOrder = 3;
    /// <summary>
    /// Far above OverCharacterOrder, so the flash covers the counter and the buttons as well as the
    /// character.
    /// </summary>
    private const int FlashOrder = 60;

    public override void BuildLayout()
    {
        // Must run before the image below, which starts with Bgs[0].
        for (int i = 1; i <= BackgroundCount; i++) Bgs.Add($"backgrounds/bg_{i}");

        var bg = UiBuild.Fill(SceneObject, "imgBG");
        imgBG = UiBuild.Image(bg, Bgs[0], Color.White, raycast: false);

        fxDiscoLight = StageFx.GlowLights(SceneObject, "fxDiscoLight", new Vector2(1080, 900), -700, 9, new MinMax(0f, 30f), new MinMax(140f, 320f), UiKit.Sky.WithAlpha(0.45f), UiKit.Lilac.WithAlpha(0.45f));
        meteorEffect = MeteorEffectController.Build(SceneObject);

        // Behind the model and her pet: the stream frames them and never covers them.
        spawnEmojiController = SpawnEmojiController.Build(SceneObject);

        tfCharacterHolder = UiBuild.Rect(SceneObject, "tfCharacterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, FloorHeight));
        var pet = UiBuild.Rect(SceneObject, "pet", UiBuild.Bottom, new Vector2(240, 240), new Vector2(330, FloorHeight - 40));
        var petImage = UiBuild.Image(pet, null, Color.White, raycast: false);
        petImage.PreserveAspect = true;
        // With the pivot at the bottom centre, the y position is where the pet's feet stand: 500 -
        // 40 = 460, slightly lower than the character's and so a little nearer the viewer.
        pet.Rect!.Pivot = new Vector2(0.5f, 0);
        petController = pet.AddComponent(new ResultPetController { petSprite = petImage });

        fxFirework = StageFx.Firework(SceneObject, new Vector2(900, 500), -760, 26, 20, new MinMax(0.6f, 1.1f), new MinMax(80f, 260f), new MinMax(30f, 70f), "fx/particle_sparkle");
        tapController = BuildTapPad(SceneObject);

        // The position refers to the panel's centre, so half its height is taken off to leave a 40
        // unit gap above it. A panel 200 high would be centred at -140, with its top edge at -40.
        var live = UiBuild.Rect(SceneObject, "live", UiBuild.Top, LiveController.PanelSize, new Vector2(0, -40 - LiveController.PanelSize.Y / 2));
        liveEffect = LiveController.Build(live);
        // The character sorts above the stage's own order; her hat must not cover the counter.
        live.AddComponent(new Canvas { SortingOrder = OverCharacterOrder });

        BuildButtons(SceneObject);

        curtainController = DressUpWidgets.Curtain(SceneObject, "curtain");
        // Starts in the open state, so the stage is visible from the beginning.
        curtainController.isOpen = true;

        var flash = UiBuild.Fill(SceneObject, "imgFlashEffect");
        flash.AddComponent(new Canvas { SortingOrder = FlashOrder });
        // Fully clear and deaf to touches, so it can stay in place over the buttons without
        // blocking them.
        imgFlashEffect = UiBuild.Image(flash, "fx/flash", Color.White.WithAlpha(0f), raycast: false);
    }

    private TapController BuildTapPad(SceneObject parent)
    {
        // An invisible image over the whole screen that catches taps anywhere on the stage. The
        // hint and arrows on it ignore touches, so a tap on them still reaches the pad.
        var pad = UiBuild.Fill(parent, "tapPad");
        UiBuild.Image(pad, null, Color.White.WithAlpha(0f));
        // Created unattached so that its hint and arrow lists can be filled first; it joins the
        // pad only in the last line, already complete.
        var tap = new TapController { screen = this };

        var hint = UiBuild.Rect(pad, "hint", UiBuild.Bottom, new Vector2(420, 200), new Vector2(-300, 460));
        var hand = UiBuild.Rect(hint, "hand", UiBuild.Center, new Vector2(130, 130), new Vector2(-120, -10));
        UiBuild.Image(hand, "icons/icon_hand", Color.White, raycast: false);
        var text = UiBuild.Label(hint, "txtTap", "Tap tap!", 64, Color.White, UiBuild.Center, new Vector2(300, 90), new Vector2(70, 0));
        text.OutlineColor = UiKit.Plum.WithAlpha(0.7f);
        text.OutlineWidth = 4;
        tap.tfScale.Add(hint);

        for (int i = 0; i < 3; i++)
        {
            // Puts the arrows at x -450, -300 and -150, centred over the hint, with the middle one
            // 40 higher at 640.
            var arrow = UiBuild.Rect(pad, "arrow" + i, UiBuild.Bottom, new Vector2(90, 90), new Vector2(-300 + (i - 1) * 150, 600 + (i == 1 ? 40 : 0)));
            UiBuild.Image(arrow, "icons/icon_arrow_up", Color.White, raycast: false);
            tap.goUpArrowList.Add(arrow);
        }

        pad.AddComponent<Button>().Clicked += () => tap.OnBtnTapClick();
        return pad.AddComponent(tap);
    }

    /// <summary>
    /// Four buttons 240 wide at steps of 260 leave gaps of 20. Their centres are -390, -130, 130
    /// and 390, so the row spans 510 to each side and just fits the 1040 wide strip.
    /// </summary>
    private void BuildButtons(SceneObject parent)
    {
        var row = UiBuild.Rect(parent, "buttons", UiBuild.Bottom, new Vector2(1040, 160), new Vector2(0, 280));
        row.AddComponent(new Canvas { SortingOrder = OverCharacterOrder });
        const float step = ButtonStep;
        // The fields keep the scene objects and not the buttons, so the show can move, scale or
        // hide each one as a whole.
        tfBtnHome = UiBuild.PillButton(row, "btnHome", "Home", UiKit.ButtonSky, UiBuild.Center, ButtonSize, new Vector2(-1.5f * step, 0), OnBtnHomeClick).SceneObject;
        tfBtnReplay = UiBuild.PillButton(row, "btnReplay", "Battle", UiKit.ButtonLilac, UiBuild.Center, ButtonSize, new Vector2(-0.5f * step, 0), OnBtnReplayClick).SceneObject;
        tfBtnPulsefire = UiBuild.PillButton(row, "btnPulsefire", "Rhythm", UiKit.ButtonMint, UiBuild.Center, ButtonSize, new Vector2(0.5f * step, 0), OnBtnPulsefireClick).SceneObject;
        tfBtnSave = UiBuild.PillButton(row, "btnSave", "Photo", UiKit.ButtonPink, UiBuild.Center, ButtonSize, new Vector2(1.5f * step, 0), OnSaveButton).SceneObject;

        // On the save button, so it points at it when the button grows.
        goHandTutorial = UiBuild.Rect(tfBtnSave, "goHandTutorial", UiBuild.Center, new Vector2(130, 130), new Vector2(50, -80));
        UiBuild.Image(goHandTutorial, "icons/icon_hand", Color.White, raycast: false);
        goHandTutorial.SetActive(false);
    }

    /// <summary>The save button is only there when the show could not hand over by itself.</summary>
    private void OnSaveButton()
    {
        // Checked before the effect, so a click while the stage is not showing triggers neither
        // the effect nor the save.
        if (!isShowing) return;
        ShowSaveFx();
        OnBtnSaveClick();
    }
}
