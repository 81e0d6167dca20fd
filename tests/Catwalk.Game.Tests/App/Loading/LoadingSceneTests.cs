/*
 * Drives the loading scene through game time and checks how its bar, the app-open advertisement
 * and the change to the main scene follow one another. Start writes any cached remote settings to
 * the preference store before it launches the game on the same folder, so the loading code finds
 * them there. The tests then advance by Lead plus the seconds they need and look at the active
 * scene and at what the house ad layer shows. xUnit makes a new instance for each test case, so
 * each has its own folder, which Dispose removes.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Storage;
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Ads.Remote;
using Catwalk.Game.App.Loading;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.App.Loading;

public sealed class LoadingSceneTests : IDisposable
{
    // The wait before the background load, and the frames the load takes to reach 0.9.
    private const float Lead = LoadingControl.StartDelay + 0.15f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-loading-" + Guid.NewGuid().ToString("N"));

    private GameDriver Start(AdOutcome outcome = AdOutcome.Shown, bool noAds = false, int? cachedAppOpen = null, int? cachedTime = null)
    {
        if (cachedAppOpen != null || cachedTime != null)
        {
            var prefs = new PreferenceStore(folder, new Log());
            if (cachedAppOpen is int a) prefs.SetInt(RemoteConfigControl.AppOpenAdsKey, a);
            if (cachedTime is int t) prefs.SetInt(RemoteConfigControl.TimeLoadKey, t);
            // The values must be written out before the game starts on the same folder.
            prefs.Flush();
        }
        var settings = new HouseAdSettings { AutoClose = true, Outcome = outcome };
        return GameDriver.StartAtLoadingScene(folder, options: new GameOptions { HouseAds = settings, NoAds = noAds });
    }

    private static LoadingControl Control(GameDriver game) => game.Find("Canvas").GetComponent<LoadingControl>()!;

    private static string Scene(GameDriver game) => game.Host.Scenes.Active.Name;

    [Fact]
    public void The_bar_fills_to_nine_tenths_in_six_seconds_then_the_app_open_ad_plays_before_the_main_scene()
    {
        using var game = Start();
        var control = Control(game);
        Assert.Equal(6f, control.time);
        game.Advance(Lead + 3f);
        // Three of the six seconds is half of the way to 0.9, so about 0.45; the range allows for
        // Lead being only an estimate of when the bar starts.
        Assert.InRange(control.slider!.FillAmount, 0.42f, 0.48f);
        Assert.Equal(control.slider.FillAmount, control.hiddenSlider!.Value, 3);
        Assert.True(control.fx!.IsPlaying);
        game.Advance(3.05f);
        Assert.Equal(0.9f, control.slider.FillAmount, 3);
        Assert.Equal(HouseAdKind.AppOpen, game.Layer().Showing);
        Assert.Equal(GameScenes.Loading, Scene(game));

        game.Advance(HouseAdLayer.AppOpenAutoClose + 0.1f);
        Assert.Equal(GameScenes.Home, Scene(game));
        var appOpen = AppOpenAdManager.instance!;
        // isStart is cleared once loading is over, whether or not an advertisement was shown.
        Assert.False(appOpen.isStart);
        Assert.True(appOpen.isFirstOpen);
        Assert.True(BannerAdsManager.instance!.isBannerShowing);
        Assert.True(game.Find("HouseAds/Banner").ActiveSelf);
        game.Advance(0.3f);
        Assert.Contains("ScreenInGame", game.ShowingScreens);
    }

    [Theory]
    [InlineData(AdOutcome.Shown, false, 0)]        // switched off remotely
    [InlineData(AdOutcome.NotLoaded, false, null)] // none loaded
    [InlineData(AdOutcome.Shown, true, null)]      // advertising off
    public void Without_an_app_open_ad_the_main_scene_follows_the_bar_at_once(AdOutcome outcome, bool noAds, int? appOpenAds)
    {
        using var game = Start(outcome, noAds, cachedAppOpen: appOpenAds);
        // This stops 0.1 s before the bar is full, and the next 0.2 s ends 0.1 s past it, so the
        // scene must change within that short span.
        game.Advance(Lead + 6f - 0.1f);
        Assert.Equal(GameScenes.Loading, Scene(game));
        game.Advance(0.2f);
        Assert.Equal(GameScenes.Home, Scene(game));
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
        Assert.False(AppOpenAdManager.instance!.isStart);
    }

    /// <summary>
    /// A cached value that is missing, zero or negative leaves the default of 6 seconds; a positive
    /// one replaces it, whether shorter or longer.
    /// </summary>
    [Theory]
    [InlineData(null, 6)]
    [InlineData(0, 6)]
    [InlineData(-3, 6)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    public void The_bar_takes_the_remote_loading_time_when_it_is_above_zero(int? cached, float seconds)
    {
        using var game = Start(AdOutcome.NotLoaded, cachedTime: cached);
        var control = Control(game);
        Assert.Equal(seconds, control.time);
        // For a cached 3 this stops at Lead + 2.8 s, just short of full, and the next 0.3 s ends
        // 0.1 s past it.
        game.Advance(Lead + seconds - 0.2f);
        Assert.True(control.slider!.FillAmount < 0.9f);
        Assert.Equal(GameScenes.Loading, Scene(game));
        game.Advance(0.3f);
        Assert.Equal(GameScenes.Home, Scene(game));
    }

    [Fact]
    public void Going_to_the_background_during_loading_shows_no_app_open_ad()
    {
        using var game = Start();
        game.Advance(2f);
        // An advertisement is ready by now, so if none shows after the resume it is because
        // loading is still going on, not because none was there.
        Assert.True(AppOpenAdManager.instance!.IsAdAvailable);
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Step();
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
    }

    [Theory]
    [InlineData(false, HouseAdKind.AppOpen)]
    [InlineData(true, HouseAdKind.None)] // back from one of the game's own ads
    public void Coming_back_from_the_background_after_loading_offers_an_app_open_ad(bool resumeFromAds, HouseAdKind expected)
    {
        using var game = Start();
        // Runs through the bar and the start advertisement until it closes itself, with 0.3 s left
        // for the change of scene.
        game.Advance(Lead + 6f + HouseAdLayer.AppOpenAutoClose + 0.3f);
        Assert.Equal(GameScenes.Home, Scene(game));
        game.Advance(HouseAdSettings.DefaultLoadSeconds + 0.1f); // the next one loads
        AppOpenAdManager.ResumeFromAds = resumeFromAds;
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        Assert.Equal(expected, game.Layer().Showing);
    }

    [Fact]
    public void A_character_in_its_fashion_pack_and_a_pet_grow_in()
    {
        using var game = Start(AdOutcome.NotLoaded);
        var character = game.Find("Canvas").GetComponent<LoadingCharacterController>()!;
        var pet = game.Find("Canvas").GetComponent<LoadingPetController>()!;
        // Both grow from zero, so this has to be read before any time is advanced.
        Assert.Equal(System.Numerics.Vector3.Zero, character.tfScaleFactor!.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, pet.tfScaleFactor!.LocalScale);

        var catalogue = Catalogue.Load(DataManager.ContentDataFolder);
        var shown = character.shown!;
        // The position only proves that the shown character is in the catalogue; the fashion pack
        // is looked up by the character's Index.
        int position = catalogue.Get<CharacterAsset>()!.dataList.FindIndex(c => c.Index == shown.Index);
        var pack = catalogue.Get<FashionPackAsset>()!.dataList[shown.Index];
        Assert.True(position >= 0);
        Assert.Equal(pack.packItemList.Select(i => (i.Type, i.Index)), character.data!.packItemList.Select(i => (i.Type, i.Index)));
        // A dressed view, not a picture: it wears the pack's items.
        var view = character.character!;
        Assert.Equal(shown.Type.ToString(), view.SceneObject.Name);
        Assert.False(character.picture!.SceneObject.ActiveSelf);
        // Items whose slot has no attachment on the view are passed over, and so are those without
        // a skin for this character; the rest must wear the skin their data names.
        foreach (var item in pack.packItemList.Where(i => view.FindAttachment(i.Type) != null))
        {
            var skin = view.GetAsset(item.Type)!.GetData(item.Index, shown.SpecialType)?.GetSkinName(shown.Type);
            if (skin != null) Assert.Equal(skin, view.FindAttachment(item.Type)!.Skeleton!.InitialSkinName);
        }

        Assert.True(pet.petSprite!.SceneObject.ActiveSelf);
        Assert.NotNull(pet.petSprite.Sprite);
        game.Advance(1.7f);
        Assert.Equal(1f, character.tfScaleFactor.LocalScale.X, 3);
        Assert.Equal(1f, pet.tfScaleFactor.LocalScale.X, 3);
        game.Advance(0.5f);
        // This is the picture's own scale, not that of tfScaleFactor: 2.2 s in, it is stretched
        // above 1 in height and squeezed below 1 in width.
        var squash = pet.petSprite.SceneObject.LocalScale;
        Assert.True(squash.Y > 1f && squash.X < 1f, $"pet scale {squash}");
    }

    public void Dispose()
    {
        // A folder that is missing or still in use must not fail a test that has passed; its
        // unique name keeps a leftover from disturbing later runs.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
