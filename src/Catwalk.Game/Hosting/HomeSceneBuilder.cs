/*
 * Assembles the main scene in one pass: managers first, then one canvas holding the screens, the
 * popups, the ad-break overlay and two effect layers, stacked by sorting order. Add and AddPopup
 * build each screen and popup under its layer, and Build enters them in the lists of the
 * UIManager. The steps that need the finished tree, MotionComfort and KeyboardPlay, run last.
 * GameBootstrap registers Build as the Home scene.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Battle;
using Catwalk.Game.Cosplay;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;
using Catwalk.Game.Quests;
using Catwalk.Game.Profile;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Hosting;

/// <summary>Builds the main scene: the managers, the canvas with every screen and popup, and the touch sparkles.</summary>
public static class HomeSceneBuilder
{
    /// <summary>
    /// Popups cover the screens, and the ad-break overlay covers both. The effect layers count up
    /// from the overlay, 205 for the coin flight and 210 for the click effect, so they move with it
    /// when its order changes.
    /// </summary>
    public const int ScreensSortingOrder = 0;
    public const int PopupsSortingOrder = 100;
    public const int OverlaySortingOrder = 200;

    public static void Build(Scene scene)
    {
        // These are the managers of GamePlaySceneBuilder.AddManagers plus LitmitFps, written out
        // because DataManager starts with a carried song here. A manager that both scenes need has
        // to be added in both places.
        var managers = scene.CreateObject("Managers");
        // The song last chosen in the rhythm scenes stays the current one, so the song menu opens on it.
        managers.CreateChild("DataManager").AddComponent(new DataManager { CurrentPFLevel = SceneHandover.CarriedSong(scene.Host) });
        managers.CreateChild("AudioManager").AddComponent<AudioManager>();
        managers.CreateChild("LitmitFps").AddComponent<LitmitFps>();
        scene.CreateObject("Master").AddComponent<Master>();

        var canvas = SceneCanvas.Create(scene, sortingOrder: ScreensSortingOrder);
        var ui = managers.CreateChild("UIManager").AddComponent<UIManager>();

        var screens = UiBuild.Fill(canvas, "Screens");
        // CreateScreens is lazy: each screen is built as the loop asks for it and is in the list
        // before the next one is started. Without this enumeration no screen would exist.
        foreach (var screen in CreateScreens(screens)) ui.arrScreens.Add(screen);

        var popupLayer = UiBuild.Fill(canvas, "Popups");
        popupLayer.AddComponent(new Canvas { SortingOrder = PopupsSortingOrder });
        foreach (var popup in CreatePopups(popupLayer)) ui.arrPopups.Add(popup);

        var overlay = UiBuild.Fill(canvas, "BreakAds");
        overlay.AddComponent(new Canvas { SortingOrder = OverlaySortingOrder });
        UiBuild.Image(overlay, null, UiKit.Dim);
        UiBuild.Label(overlay, "txtBreak", "Ad break...", 64, UiKit.Cream, UiBuild.Center, new Vector2(900, 120), Vector2.Zero);
        // Hidden from the start; the UIManager keeps the reference, so it can show the overlay
        // without looking it up.
        overlay.SetActive(false);
        ui.popupBreaKAds = overlay;

        BuildClickEffect(canvas);
        BuildCoinFlight(canvas);
        // Both calls stay at the end: the first is given the whole canvas and the second the
        // UIManager with its lists filled. A layer or popup added after them would not be there
        // yet when they run.
        MotionComfort.RegisterAll(canvas);
        KeyboardPlay.Wire(ui);
    }

    private static void BuildCoinFlight(SceneObject canvas)
    {
        var layer = UiBuild.Fill(canvas, "CoinFlight");
        layer.AddComponent(new Canvas { SortingOrder = OverlaySortingOrder + 5 });
        layer.AddComponent<App.Effects.CoinFlight>();
    }

    /// <summary>
    /// The order of the yields is the order of the objects under the parent and of the entries in
    /// arrScreens. A new screen class needs a line here to be built and listed.
    /// </summary>
    private static IEnumerable<ScreenBase> CreateScreens(SceneObject parent)
    {
        yield return Add<ScreenStart>(parent);
        yield return Add<ScreenHome>(parent);
        yield return Add<ScreenInGame>(parent);
        yield return Add<ScreenResult>(parent);
        yield return Add<ScreenFindOpponent>(parent);
        yield return Add<ScreenInGameSolo>(parent);
        yield return Add<ScreenScoring>(parent);
        yield return Add<ScreenEndgameBattle>(parent);
        yield return Add<ScreenCosplayResult>(parent);
        yield return Add<ScreenSaveArchives>(parent);
        yield return Add<ScreenArchives>(parent);
        yield return Add<Studio.ScreenStudio>(parent);
    }

    private static IEnumerable<PopupBase> CreatePopups(SceneObject parent)
    {
        yield return AddPopup<PopupGetReward>(parent);
        yield return AddPopup<PopupGetBoxReward>(parent);
        yield return AddPopup<PopupQuest>(parent);
        yield return AddPopup<PopupRanking>(parent);
        yield return AddPopup<PopupWarningRanking>(parent);
        yield return AddPopup<PopupFashionPack>(parent);
        yield return AddPopup<PopupPlayerProfile>(parent);
        yield return AddPopup<PopupChooseAvatar>(parent);
        yield return AddPopup<PopupInspectCharacter>(parent);
        yield return AddPopup<PopupConfirmDelete>(parent);
        yield return AddPopup<PopupNewModeUnlocked>(parent);
        yield return AddPopup<PopupNotEnoughCoin>(parent);
        yield return AddPopup<PopupNotEnoughCondition>(parent);
        yield return AddPopup<PopupSetting>(parent);
        yield return AddPopup<PopupRating>(parent);
        yield return AddPopup<PopupBackToHome>(parent);
        yield return AddPopup<PopupSelectCosplay>(parent);
        yield return AddPopup<PopupSelectArchive>(parent);
        yield return AddPopup<PopupLoadAds>(parent);
    }

    /// <summary>
    /// The object is named after the class, so renaming a screen class also changes the path by
    /// which it is found. The CanvasGroup is added before the screen and assigned to cvGroup before
    /// BuildLayout, so the layout code can already use it.
    /// </summary>
    private static T Add<T>(SceneObject parent) where T : ScreenBase, new()
    {
        var o = UiBuild.Fill(parent, typeof(T).Name);
        o.AddComponent<CanvasGroup>();
        var screen = o.AddComponent<T>();
        screen.cvGroup = o.GetComponent<CanvasGroup>();
        screen.BuildLayout();
        return screen;
    }

    /// <summary>
    /// Same steps as Add, but for popups, whose base class holds the group in canvasGroup instead
    /// of cvGroup.
    /// </summary>
    private static T AddPopup<T>(SceneObject parent) where T : PopupBase, new()
    {
        var o = UiBuild.Fill(parent, typeof(T).Name);
        o.AddComponent<CanvasGroup>();
        var popup = o.AddComponent<T>();
        popup.canvasGroup = o.GetComponent<CanvasGroup>();
        popup.BuildLayout();
        return popup;
    }

    /// <summary>
    /// The controller gets the root canvas, not its own layer, and a template item to work from.
    /// </summary>
    private static void BuildClickEffect(SceneObject canvas)
    {
        var layer = UiBuild.Fill(canvas, "ClickEffect");
        layer.AddComponent(new Canvas { SortingOrder = OverlaySortingOrder + 10 });
        var controller = layer.AddComponent<ClickEffectController>();
        controller.canvas = canvas;
        var template = layer.CreateChild("fxTemplate");
        var item = template.AddComponent<ClickEffectItem>();
        item.fxClick = UiBuild.Burst(template, 12, 0.3f, new MinMax(0.35f, 0.6f), new MinMax(220f, 420f), new MinMax(14f, 26f), UiKit.Pink, UiKit.Lemon);
        // The template is switched off once its burst is attached, so the pattern itself does not
        // show; the controller still reaches it through the reference set below.
        template.SetActive(false);
        controller.template = item;
    }
}
