using Catwalk.Engine;
using Catwalk.Engine.Art;
using Catwalk.Engine.Audio.Synth;
using Catwalk.Game.App;

namespace Catwalk.Game.Hosting;

/// <summary>Loads the art, registers the game's scenes on a host and opens the first one.</summary>
public static class GameBootstrap
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    private static ArtPrefetch? artPrefetch;

    /// <summary>Starts reading the art cache and the catalogue on workers, to overlap the window
    /// opening; <see cref="Start"/> takes what they read when it matches the window it got.</summary>
    public static void Prefetch(string dataFolder, float canvasScale)
    {
        artPrefetch = ArtPrefetch.Start(Path.Combine(ContentFolder, "art"), dataFolder, canvasScale);
        Data.Catalogue.BeginPreload(Data.DataManager.ContentDataFolder);
    }

    public static void Start(GameHost host, GameOptions options)
    {
        // Art first: layouts look their sprites up while the scenes are built.
        var art = ArtLibrary.Load(host, Path.Combine(ContentFolder, "art"), host.CanvasScale, rasterise: !options.Headless,
            Interlocked.Exchange(ref artPrefetch, null));
        host.Scenes.Persistent.CreateObject("Art").AddComponent(new ArtKeeper { library = art });
        // Sound renders in the background on a cold start; the first frame never waits for it.
        if (AudioManager.SharedBank == null)
        {
            AudioManager.SharedBank = SoundBank.ForHost(host, Path.Combine(ContentFolder, "audio"));
            AudioManager.SharedBank.BeginLoad();
        }

        Ads.AdsBootstrap.Install(host, options);

        host.Scenes.Register(new SceneDefinition(GameScenes.Loading, GameScenes.LoadingIndex, LoadingSceneBuilder.Build));
        host.Scenes.Register(new SceneDefinition(GameScenes.Home, GameScenes.HomeIndex, HomeSceneBuilder.Build));
        host.Scenes.Register(new SceneDefinition(GameScenes.GamePlay, GameScenes.GamePlayIndex, StandInSceneBuilder.BuildGamePlay));
        host.Scenes.Register(new SceneDefinition(GallerySceneBuilder.SceneName, GallerySceneBuilder.BuildIndex, GallerySceneBuilder.Build));
        host.Scenes.Register(new SceneDefinition(Ads.AdsPreviewSceneBuilder.SceneName, Ads.AdsPreviewSceneBuilder.BuildIndex, Ads.AdsPreviewSceneBuilder.Build));
        host.Scenes.Register(new SceneDefinition(BenchSceneBuilder.Name, BenchSceneBuilder.BuildIndex, BenchSceneBuilder.Build));
        var first = options.StartScene ?? GameScenes.Loading;
        if (host.Scenes.BuildList.All(d => d.Name != first))
        {
            host.Log.Error($"Unknown scene '{first}', starting at {GameScenes.Loading}");
            first = GameScenes.Loading;
        }
        host.Scenes.LoadScene(first);
    }
}
