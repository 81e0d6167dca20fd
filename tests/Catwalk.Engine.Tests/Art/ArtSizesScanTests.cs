/*
 * Checks that ArtSource.ScanForSizes returns the same object for an untouched folder and a new one
 * once a file was rewritten, added or removed. A sizes-only LoadFolder then follows, to see that
 * the sprites match the folder as it now stands.
 */
using Catwalk.Engine.Art;

namespace Catwalk.Engine.Tests.Art;

/// <summary>Sizes-only loads share one scan of a folder until a file in it changes.</summary>
public class ArtSizesScanTests
{
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a file rewritten", false)]
    [InlineData("a file added", false)]
    [InlineData("a file removed", false)]
    public void A_kept_scan_is_reused_only_while_the_folder_is_unchanged(string change, bool reused)
    {
        using var f = new ArtFolder();
        f.Write("a", ArtFolder.Svg("width='64' height='64'"));
        f.Write("b", ArtFolder.Svg("width='32' height='48'"));
        var first = ArtSource.ScanForSizes(f.Content);
        // The "nothing" row matches no case, so the folder stays as first scanned.
        switch (change)
        {
            case "a file rewritten": f.Write("b", ArtFolder.Svg("width='320' height='48'")); break;
            case "a file added": f.Write("c", ArtFolder.Svg("width='10' height='10'")); break;
            case "a file removed": File.Delete(Path.Combine(f.Content, "b.svg")); break;
        }
        var second = ArtSource.ScanForSizes(f.Content);
        Assert.Equal(reused, ReferenceEquals(first, second));

        var (_, sprites, _) = f.Library();
        var art = new ArtLibrary(sprites, new Catwalk.Engine.Diagnostics.Log(), null);
        art.LoadFolder(f.Content, 0.5f, rasterise: false);
        // The rewrite widens b from 32 to 320, so sizes taken from the first scan would give 32
        // here.
        if (change == "a file rewritten") Assert.Equal(320, sprites.Get("b").Width);
        Assert.Equal(change == "a file added", sprites.Contains("c"));
    }
}
