/*
 * Builds the loading scene's object tree in one pass from Build: a data manager first, then the
 * canvas with its decoration, title, character, pet and progress bar. The catalogue is loaded once
 * here and handed to the character and pet controllers, and a failed load gives them null instead
 * of stopping the scene. BuildBar comes last and ends by attaching LoadingControl, which receives
 * the label, the fill, the slider and the particles that were made before it. No progress is
 * computed here; the builder only creates objects and wires references between them.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Loading;
using Catwalk.Game.Data;

namespace Catwalk.Game.Hosting;

/// <summary>Builds the loading scene: title, a character and a pet growing in, and the bar.</summary>
public static class LoadingSceneBuilder
{
    /// <summary>
    /// Shared by the fill, the hidden slider, the particle box and the follower's full width, so
    /// the parts of the bar stay the same length when it changes.
    /// </summary>
    public const float BarWidth = 860f;
    /// <summary>
    /// Gap between the track's edge and the fill, counted on both sides in the track's width and
    /// once as the fill's left offset.
    /// </summary>
    private const float FillInset = 8f;

    public static void Build(Scene scene)
    {
        // The loading character is a dressed view, and views read the catalogue through the data manager.
        scene.CreateObject("Managers").CreateChild("DataManager").AddComponent<DataManager>();
        var canvas = SceneCanvas.Create(scene);
        var host = scene.Host;
        UiBuild.Image(canvas, null, UiKit.Lilac);
        Decorate(canvas);

        var title = UiBuild.Label(canvas, "txtTitle", "Catwalk", 170, UiKit.Cream, UiBuild.Center, new Vector2(1000, 220), new Vector2(0, 700));
        title.OutlineColor = UiKit.Plum;
        title.OutlineWidth = 8;
        title.ShadowColor = UiKit.Plum.WithAlpha(0.3f);
        title.ShadowOffset = new Vector2(0, -10);
        var subtitle = UiBuild.Label(canvas, "txtSubtitle", "Fashion Show", 64, UiKit.Lemon, UiBuild.Center, new Vector2(900, 90), new Vector2(0, 560));
        subtitle.OutlineColor = UiKit.Plum.WithAlpha(0.7f);
        subtitle.OutlineWidth = 4;

        // Null when loading failed; the character controller takes it as it is, and the pet list
        // below becomes null with it.
        var catalogue = LoadCatalogue(host);

        // The holder and the picture are both children of this node, so one scale change on it
        // carries both.
        var characterScale = UiBuild.Rect(canvas, "tfScaleFactor", UiBuild.Center, new Vector2(700, 900), new Vector2(0, 20));
        var holder = UiBuild.Rect(characterScale, "characterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, 40));
        var picture = UiBuild.Rect(characterScale, "character", UiBuild.Center, new Vector2(700, 900), Vector2.Zero);
        var characterImage = UiBuild.Image(picture, null, Color.White, raycast: false);
        characterImage.PreserveAspect = true;
        canvas.AddComponent(new LoadingCharacterController
        {
            characterHolder = holder,
            tfScaleFactor = characterScale,
            picture = characterImage,
            catalogue = catalogue,
        });

        var petScale = UiBuild.Rect(canvas, "tfPetScaleFactor", UiBuild.Center, new Vector2(280, 280), new Vector2(300, -380));
        var pet = UiBuild.Fill(petScale, "petSprite");
        var petImage = UiBuild.Image(pet, null, Color.White, raycast: false);
        petImage.PreserveAspect = true;
        canvas.AddComponent(new LoadingPetController { tfScaleFactor = petScale, petSprite = petImage, pets = catalogue?.Get<PetAsset>() });

        var loading = UiBuild.Label(canvas, "tmpLoading", "Loading...", 52, UiKit.Cream, UiBuild.Center, new Vector2(700, 80), new Vector2(0, -630));
        loading.OutlineColor = UiKit.Plum.WithAlpha(0.6f);
        loading.OutlineWidth = 3;
        // The label goes along because LoadingControl, attached at the end of BuildBar, needs it
        // together with the bar's parts.
        BuildBar(canvas, loading);
    }

    private static Catalogue? LoadCatalogue(GameHost host)
    {
        // Only CatalogueException is turned into null; another exception leaves Build and the
        // scene stays half built.
        try
        {
            return Catalogue.Load(DataManager.ContentDataFolder);
        }
        catch (CatalogueException e)
        {
            // The main scene reports a broken catalogue and stops; here the views only stay empty.
            host.Log.Error(e.Message);
            return null;
        }
    }

    private static void Decorate(SceneObject canvas)
    {
        // The decoration takes no raycasts, so it cannot catch touches meant for something else.
        var glow = UiBuild.Rect(canvas, "glow", UiBuild.Center, new Vector2(1500, 1500), new Vector2(0, -40));
        UiBuild.Image(glow, null, UiKit.Pink.WithAlpha(0.18f), raycast: false);
        glow.LocalRotation = 45;
        var floor = UiBuild.Rect(canvas, "floor", UiBuild.Bottom, new Vector2(1080, 560), new Vector2(0, 280));
        UiBuild.Image(floor, null, UiKit.Plum.WithAlpha(0.22f), raycast: false);
        (Vector2 pos, float size)[] stars =
        [
            (new(-400, 820), 90), (new(420, 860), 70), (new(-430, 380), 60), (new(440, 300), 84),
            (new(-360, -200), 56), (new(-80, 930), 48),
        ];
        // The index makes each name distinct, star0 to star5, and one size value serves as width
        // and height to keep the stars square.
        for (int i = 0; i < stars.Length; i++)
        {
            var s = UiBuild.Rect(canvas, "star" + i, UiBuild.Center, new Vector2(stars[i].size, stars[i].size), stars[i].pos);
            UiBuild.Image(s, "ui/icon_star", Color.White.WithAlpha(0.75f), raycast: false);
        }
    }

    private static void BuildBar(SceneObject canvas, Label loading)
    {
        // 860 plus an inset of 8 on each side gives a track 876 wide.
        var track = UiBuild.Rect(canvas, "bar", UiBuild.Center, new Vector2(BarWidth + 2 * FillInset, 60), new Vector2(0, -720));
        UiBuild.Image(track, "ui/bar_track", Color.White, sliced: true, raycast: false);

        var sliderObj = track.CreateChild("slider");
        // Placed from the left middle, 8 in from the track's edge, so it runs from 8 to 868 and
        // leaves the same gap of 8 on the right.
        sliderObj.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), new Vector2(BarWidth, 44), new Vector2(FillInset, 0), new Vector2(0, 0.5f));
        // This image is clear and only carries the progress as its FillAmount; what the player
        // sees is the strip below, which follows it.
        var fill = UiBuild.Image(sliderObj, null, Color.Clear, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        var stripObj = track.CreateChild("fillStrip");
        // Starts at zero width with its left edge on the fill's left edge, so widening it extends
        // it to the right only.
        var strip = stripObj.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), new Vector2(0, 44), new Vector2(FillInset, 0), new Vector2(0, 0.5f));
        UiBuild.Image(stripObj, "ui/bar_fill", Color.White, sliced: true, raycast: false);
        // The minimum width of 44 equals the strip's height, and the full width of 860 equals the
        // fill's.
        track.AddComponent(new FillFollower { source = fill, strip = strip, fullWidth = BarWidth, minWidth = 44 });

        // Has a Slider but no image, so nothing of it is drawn; it is not interactable, so the
        // player cannot drag the progress.
        var hidden = UiBuild.Rect(track, "hiddenSlider", UiBuild.Center, new Vector2(BarWidth, 44), Vector2.Zero);
        var slider = hidden.AddComponent<Slider>();
        slider.Interactable = false;

        var fxObj = UiBuild.Rect(track, "fx", UiBuild.Center, new Vector2(BarWidth, 44), Vector2.Zero);
        var fx = fxObj.AddComponent<ParticleSystem>();
        // The effect does not start by itself; LoadingControl is given the reference to it.
        fx.PlayOnAwake = false;
        fx.Looping = true;
        fx.Duration = 1f;
        fx.EmissionRate = 14;
        fx.StartLifetime = new MinMax(0.5f, 0.9f);
        fx.StartSpeed = new MinMax(60f, 160f);
        fx.StartSize = new MinMax(10f, 22f);
        fx.StartColor = UiKit.Lemon;
        fx.StartColor2 = UiKit.Cream;
        fx.Gravity = new Vector2(0, 120);
        // As wide as the bar, so particles appear along its whole length and not only at the end
        // of the fill.
        fx.Shape = ParticleShape.Box(new Vector2(BarWidth, 30));
        fx.Sprite = canvas.Host.Sprites.Get("ui/icon_star");

        canvas.AddComponent(new LoadingControl { tmpLoading = loading, slider = fill, hiddenSlider = slider, fx = fx });
    }
}
