/*
 * Assembles the makeover stage's smaller views in code: each builder lays out child objects under
 * a given parent, adds the controller component, wires its public fields and returns it. Most
 * views are left hidden, by an inactive object or a zero scale, and wait for their controller to
 * reveal them. Hint, Shine, Burst and LoadRig are the shared helpers behind the public builders.
 * The only state kept between calls is the cache of skeleton data.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Character;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.DressUp;

/// <summary>Builds the smaller views of the makeover stage.</summary>
internal static class DressUpWidgets
{
    public const string CurtainRig = "rigs/fx/curtain.json";
    public const string SampleCharacter = "characters/velmora";

    /// <summary>
    /// Shared by every curtain, so the rig can be reused; LoadRig replaces it when the content
    /// folder changes.
    /// </summary>
    private static SkeletonDataCache? rigCache;

    public static SceneObject RoundButton(SceneObject parent, string name, string plate, string icon, Vector2 anchor, Vector2 position, Action onClick)
    {
        var o = UiBuild.Rect(parent, name, anchor, new Vector2(150, 160), position);
        UiBuild.Image(o, plate, Color.White);
        // The icon takes no raycasts, so clicks reach the plate that carries the button.
        UiBuild.Image(UiBuild.Rect(o, "icon", UiBuild.Center, new Vector2(92, 92), new Vector2(0, 6)), icon, Color.White, raycast: false);
        o.AddComponent<Button>().Clicked += onClick;
        o.AddComponent<ButtonEffect>();
        return o;
    }

    public static PetSelectUIItem Pet(SceneObject hud, Action onClick)
    {
        // The worn pet hangs from the HUD, not from the card, so it stays visible when the card is
        // scaled to zero.
        var wornHolder = UiBuild.Rect(hud, "usingPet", UiBuild.Center, new Vector2(230, 230), new Vector2(-300, -610));
        var worn = UiBuild.Image(wornHolder, null, Color.White, raycast: false);
        worn.PreserveAspect = true;
        wornHolder.SetActive(false);

        var card = UiBuild.Rect(hud, "pet", UiBuild.Center, new Vector2(200, 230), new Vector2(-400, -120));
        UiBuild.Image(card, UiKit.Panel, Color.White, sliced: true);
        var picture = UiBuild.Image(UiBuild.Rect(card, "imgPet", UiBuild.Center, new Vector2(160, 160), new Vector2(0, 16)), null, Color.White, raycast: false);
        picture.PreserveAspect = true;
        var caption = UiBuild.Label(card, "txt", "Pet!", 36, UiKit.Pink, UiBuild.Bottom, new Vector2(180, 50), new Vector2(0, 30));
        caption.OutlineColor = Color.White;
        caption.OutlineWidth = 3;
        var ads = UiBuild.Rect(card, "goAds", UiBuild.TopRight, new Vector2(70, 70), new Vector2(-6, -6));
        UiBuild.Image(ads, "ui/icon_video", Color.White, raycast: false);
        card.AddComponent<Button>().Clicked += onClick;
        // The card is the start and the worn holder the end of the delivery flight that
        // ScreenInGame runs when a pet is taken.
        var pet = card.AddComponent(new PetSelectUIItem
        {
            imgPet = picture, goAds = ads, goUsingPetHolder = wornHolder, imgUsingPet = worn, startPos = card, endPos = wornHolder,
        });
        // The card is hidden by scale, not by SetActive: ShowPet pops it up from zero, and HidePet
        // takes a zero X scale to mean that it is already hidden.
        card.LocalScale = Vector3.Zero;
        return pet;
    }

    /// <summary>
    /// The controller is returned with its root inactive, so the caller has to activate the root as
    /// well as call SetupSample before the sample can be seen.
    /// </summary>
    public static CosplaySampleController CosplaySample(SceneObject hud, Action onShow, Action onHide)
    {
        var root = UiBuild.Fill(hud, "cosplaySample");
        var black = UiBuild.Fill(root, "goBlackBG");
        UiBuild.Image(black, null, UiKit.Dim);
        // Cosplay rounds offer no pets, so the sample takes the pet offer's corner.
        var corner = UiBuild.Rect(root, "tfCorner", UiBuild.Center, Vector2.One, new Vector2(-390, -330));
        // The anchors carry the figure's scale as well as its place: the controller copies 0.3 in
        // the corner and tweens to 0.85 at the centre.
        corner.LocalScale = new Vector3(0.3f);
        var center = UiBuild.Rect(root, "tfCenter", UiBuild.Center, Vector2.One, new Vector2(0, -420));
        center.LocalScale = new Vector3(0.85f);
        var show = UiBuild.Rect(root, "btnShow", UiBuild.Center, new Vector2(220, 420), new Vector2(-390, -150));
        UiBuild.Image(show, UiKit.Panel, Color.White.WithAlpha(0.85f), sliced: true);
        UiBuild.Label(show, "txt", "Copy me", 32, UiKit.Plum, UiBuild.Top, new Vector2(200, 50), new Vector2(0, -34));
        show.AddComponent<Button>().Clicked += onShow;
        // The holder starts at the corner's position but keeps its own scale until SetupSample
        // copies the corner's.
        var holder = UiBuild.Rect(root, "tfCharacterHolder", UiBuild.Center, Vector2.One, corner.Rect!.AnchoredPosition);
        var hide = UiBuild.Rect(root, "btnHide", UiBuild.Center, new Vector2(112, 119), new Vector2(380, 420));
        UiBuild.Image(hide, UiKit.Close, Color.White);
        hide.AddComponent<Button>().Clicked += onHide;
        // Create may return null; the controller then has no character and SetSample does nothing.
        var character = CharacterTemplates.Create(SampleCharacter, holder, ui: true);
        character?.SetSortingLayerNameToUI();
        character?.HideBaseCharacter();
        var controller = root.AddComponent(new CosplaySampleController
        {
            characterController = character, tfCharacterHolder = holder, tfCorner = corner, tfCenter = center,
            goBlackBG = black, goBtnShow = show, goBtnHide = hide,
        });
        black.SetActive(false);
        hide.SetActive(false);
        root.SetActive(false);
        return controller;
    }

    public static InGameTutorialController Tutorial(SceneObject hud, SelectionUIItem left, SelectionUIItem right)
    {
        var root = UiBuild.Fill(hud, "tutorial");
        var controller = root.AddComponent<InGameTutorialController>();
        // The hints follow the "face" child, not the card's root, because the pulse scales the
        // face while the stage scales the root. If no such child is found, that side gets no shine
        // and its hint is not moved onto the card.
        controller.tfSelectionLeft = left.SceneObject.Find("face");
        controller.tfSelectionRight = right.SceneObject.Find("face");
        (controller.tfLeftHolder, controller.leftGroup, controller.imgHandLeft, controller.imgBGLeft, controller.txtLeft) = Hint(root, "left", -1);
        (controller.tfRightHolder, controller.rightGroup, controller.imgHandRight, controller.imgBGRight, controller.txtRight) = Hint(root, "right", 1);
        if (controller.tfSelectionLeft != null) controller.leftShines.Add(Shine(controller.tfSelectionLeft));
        if (controller.tfSelectionRight != null) controller.rightShines.Add(Shine(controller.tfSelectionRight));
        return controller;
    }

    /// <summary>
    /// Builds one side's hint at the centre of the root; ShowSelectTutorial later moves the holder
    /// onto the card. The tuple's order must match the assignments in Tutorial, since hand and
    /// backing are both Image and a swap would still compile.
    /// </summary>
    private static (SceneObject, CanvasGroup, Image, Image, Label) Hint(SceneObject root, string side, int sign)
    {
        var holder = UiBuild.Rect(root, side, UiBuild.Center, Vector2.One, Vector2.Zero);
        // The group starts transparent and lets clicks through, so the hint never keeps the player
        // from tapping the card beneath it.
        var group = holder.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false, Interactable = false });
        var back = UiBuild.Rect(holder, "bg", UiBuild.Center, new Vector2(300, 90), new Vector2(0, -150));
        var bg = UiBuild.Image(back, "ui/badge_price", Color.White, sliced: true, raycast: false);
        var text = UiBuild.Label(back, "txt", "Tap to choose", 34, Color.White, UiBuild.Center, new Vector2(280, 70), new Vector2(0, 2));
        text.OutlineColor = UiKit.Plum.WithAlpha(0.6f);
        text.OutlineWidth = 3;
        // The sign mirrors the hand: -1 gives x -40 and rotation -18, while 1 gives x 40 and
        // rotation 18.
        var hand = UiBuild.Rect(holder, "hand", UiBuild.Center, new Vector2(150, 150), new Vector2(sign * 40, -40));
        hand.LocalRotation = sign * 18f;
        var img = UiBuild.Image(hand, "icons/icon_hand", Color.White, raycast: false);
        holder.SetActive(false);
        return (holder, group, img, bg, text);
    }

    private static ParticleShine Shine(SceneObject face)
    {
        var mask = UiBuild.Fill(face, "shine");
        // The mask clips the glint to the face, so the tall tilted strip shows only where it
        // crosses the picture.
        mask.AddComponent<RectMask>();
        var glint = UiBuild.Rect(mask, "glint", UiBuild.Center, new Vector2(70, 520), Vector2.Zero);
        glint.LocalRotation = -20f;
        var img = UiBuild.Image(glint, null, Color.White.WithAlpha(0.45f), raycast: false);
        glint.SetActive(false);
        // The range of -230 to 230 replaces the component's default of -160 to 160, giving a sweep
        // 460 units long.
        return mask.AddComponent(new ParticleShine { glint = img, fromX = -230, toX = 230 });
    }

    public static EquipSparkController Sparks(SceneObject hud)
    {
        var root = UiBuild.Fill(hud, "sparks");
        var menu = Burst(root, "fxMenu", "fx/particle_sparkle", UiKit.Lemon, UiKit.Pink, 18, new MinMax(18f, 34f));
        var body = Burst(root, "fxBody", "fx/particle_star", UiKit.Lemon, UiKit.Sky, 18, new MinMax(18f, 34f));
        return root.AddComponent(new EquipSparkController { fxMenu = menu, fxBody = body });
    }

    public static ParticleSystem BubbleBurst(SceneObject face) =>
        Burst(face, "bubbleBreakEffect", "fx/particle_bubble", UiKit.Sky, UiKit.Pink, 16, new MinMax(26f, 52f));

    /// <summary>
    /// Makes a one-shot burst that stays inactive until it is needed; whoever plays it must
    /// activate the object first, as ShowMenuEffect does.
    /// </summary>
    private static ParticleSystem Burst(SceneObject parent, string name, string sprite, Color a, Color b, int count, MinMax size)
    {
        var o = UiBuild.Rect(parent, name, UiBuild.Center, Vector2.One, Vector2.Zero);
        var fx = UiBuild.Burst(o, count, 0.4f, new MinMax(0.4f, 0.8f), new MinMax(240f, 520f), size, a, b);
        fx.Sprite = parent.Host.Sprites.Get(sprite);
        fx.Drag = 2f;
        o.SetActive(false);
        return fx;
    }

    public static DeliveryEquipmentController Delivery(SceneObject hud)
    {
        var holder = UiBuild.Rect(hud, "delivery", UiBuild.Center, new Vector2(220, 220), Vector2.Zero);
        var picture = UiBuild.Image(UiBuild.Fill(holder, "imgEquipment"), null, Color.White, raycast: false);
        picture.PreserveAspect = true;
        // Only the picture is switched off. The holder stays active, since it carries the
        // controller and is what the flight moves.
        picture.SceneObject.SetActive(false);
        return holder.AddComponent(new DeliveryEquipmentController { tfImageHolder = holder, imgEquipment = picture });
    }

    public static CurtainController Curtain(SceneObject parent, string name)
    {
        var root = UiBuild.Fill(parent, name);
        root.AddComponent(new Canvas { SortingOrder = 50 });
        // With isOpen false, DoCurtainAction plays "close" and DoReverseCurtainAction plays
        // "open", which is the order in which the end of a round calls them.
        var controller = root.AddComponent(new CurtainController { isOpen = false });
        var data = LoadRig(parent.Host);
        // Without rig data the curtain still works as a controller: it records the animation's
        // name and activates its object, but nothing is animated.
        if (data != null) controller.animation = root.AddComponent(new SkeletonGraphic { Data = data });
        root.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Returns null both when the rig file is absent, which is silent, and when it cannot be read,
    /// which is logged. Either way the stage is built without a curtain animation.
    /// </summary>
    private static SkeletonData? LoadRig(GameHost host)
    {
        var content = GameBootstrap.ContentFolder;
        if (!File.Exists(Path.Combine(content, CurtainRig))) return null;
        // The comparison uses the full path, so a relative content folder is resolved before it is
        // matched against the cache's root.
        if (rigCache == null || rigCache.RootFolder != Path.GetFullPath(content)) rigCache = new SkeletonDataCache(content);
        try
        {
            return rigCache.Get(CurtainRig);
        }
        catch (SkeletonDataException e)
        {
            host.Log.Error(e.Message);
            return null;
        }
    }
}
