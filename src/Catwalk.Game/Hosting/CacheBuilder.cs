using Catwalk.Engine.Art;
using Catwalk.Engine.Audio.Synth;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Game.Hosting;

/// <summary>Fills a cache folder the way a first start fills the data folder's: the art drawn at
/// the given canvas scales and every sound rendered, with no window. A release ships the result
/// beside the executable (<see cref="GameBootstrap.ShippedCacheFolder"/>) so its first start is warm.</summary>
public static class CacheBuilder
{
    /// <summary>Builds into the folder; returns the number of art files or sounds that failed.</summary>
    public static int Build(string cacheRoot, IEnumerable<float> canvasScales, Log log)
    {
        int failed = 0;
        foreach (var canvasScale in canvasScales.DistinctBy(ArtLibrary.RasterScaleFor))
        {
            var art = new ArtLibrary(new SpriteLibrary(log), log, Path.Combine(cacheRoot, "art"));
            var report = art.LoadFolder(Path.Combine(GameBootstrap.ContentFolder, "art"), canvasScale);
            failed += report.Broken;
            log.Info($"Art cache at scale {report.Scale}: {report.Files} files, {report.Rasterised} drawn, {report.Pages} pages");
        }
        var bank = new SoundBank(Path.Combine(GameBootstrap.ContentFolder, "audio"), Path.Combine(cacheRoot, "audio"), log: log);
        bank.LoadAll();
        int songs = SoundBank.ReadSongs(bank.ContentFolder).Count;
        int missing = songs - bank.ClipNames.Count;
        if (missing > 0) log.Error($"Sound cache: {missing} of {songs} sounds did not render");
        log.Info($"Sound cache: {bank.ClipNames.Count} sounds, {bank.RenderedCount} rendered");
        return failed + Math.Max(0, missing);
    }
}
