using Catwalk.Engine;
using Catwalk.Engine.Art;
using Catwalk.Engine.Audio.Synth;
using Catwalk.Game.App;

namespace Catwalk.Game.Hosting;

/// <summary>Loads the art, registers the game's scenes on a host and opens the first one.</summary>
public static class GameBootstrap
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The read-only caches a release ships beside the executable (built by
    /// <see cref="CacheBuilder"/>), used when the data folder's own cache has nothing that matches.</summary>
    public static string ShippedCacheFolder => Path.Combine(AppContext.BaseDirectory, "cache");

    private static ArtPrefetch? artPrefetch;

    /// <summary>Starts reading the art cache and the catalogue on workers, to overlap the window
    /// opening; <see cref="Start"/> takes what they read when it matches the window it got.</summary>
    public static void Prefetch(string dataFolder, float canvasScale)
    {
        artPrefetch = ArtPrefetch.Start(Path.Combine(ContentFolder, "art"), dataFolder, canvasScale, Path.Combine(ShippedCacheFolder, "art"));
        Data.Catalogue.BeginPreload(Data.DataManager.ContentDataFolder);
        Task.Run(ReadCharacters);
        Task.Run(WarmSaveReading);
    }

    /// <summary>Reads an empty save record on a worker, so the code that reads the player's record
    /// in the loading scene's first frame is compiled while the window opens rather than then.</summary>
    private static void WarmSaveReading()
    {
        try { Data.SaveRecordReader.Read<Data.DataSaveUser>(Data.SaveJson.Encode(new Data.DataSaveUser()), out _, out _); }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException or NotSupportedException) { }
    }

    /// <summary>Reads every character template and its skeleton files into the shared caches, so the
    /// loading scene's character (built in the first frame) finds them read. A file that fails is
    /// left for the real build to report.</summary>
    private static void ReadCharacters()
    {
        var folder = Path.Combine(ContentFolder, "characters");
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            try
            {
                var template = Character.CharacterTemplates.Load("characters/" + Path.GetFileNameWithoutExtension(file));
                foreach (var s in template.skeletons) Character.CharacterTemplates.Skeletons.Get(s.file);
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or Engine.Skeletal.SkeletonDataException) { }
        }
    }

    public static void Start(GameHost host, GameOptions options)
    {
        // Art first: layouts look their sprites up while the scenes are built.
        var art = ArtLibrary.Load(host, Path.Combine(ContentFolder, "art"), host.CanvasScale, rasterise: !options.Headless,
            Interlocked.Exchange(ref artPrefetch, null), Path.Combine(ShippedCacheFolder, "art"));
        host.Scenes.Persistent.CreateObject("Art").AddComponent(new ArtKeeper { library = art });
        // Sound renders in the background on a cold start; the first frame never waits for it.
        if (AudioManager.SharedBank == null)
        {
            AudioManager.SharedBank = SoundBank.ForHost(host, Path.Combine(ContentFolder, "audio"), Path.Combine(ShippedCacheFolder, "audio"));
            AudioManager.SharedBank.BeginLoad();
        }

        Ads.AdsBootstrap.Install(host, options);
        SceneHandover.Install(host);

        host.Scenes.Register(new SceneDefinition(GameScenes.Loading, GameScenes.LoadingIndex, LoadingSceneBuilder.Build));
        host.Scenes.Register(new SceneDefinition(GameScenes.Home, GameScenes.HomeIndex, HomeSceneBuilder.Build));
        host.Scenes.Register(new SceneDefinition(GameScenes.GamePlay, GameScenes.GamePlayIndex, GamePlaySceneBuilder.Build));
        host.Scenes.Register(new SceneDefinition(GameScenes.LevelMenu, GameScenes.LevelMenuIndex, LevelMenuSceneBuilder.Build));
        host.Scenes.Register(new SceneDefinition(GameScenes.ChartRecorder, GameScenes.ChartRecorderIndex, ChartRecorderSceneBuilder.Build));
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
