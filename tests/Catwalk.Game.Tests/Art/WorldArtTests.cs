/*
 * Checks the pictures outside the wardrobe: those that catalogue records name, those listed here
 * by hand for effects, and the way the world folders render. CatalogueSprites gathers ids with a
 * label for the failure message, and SvgExists looks each one up on disk. The drawing test copies
 * WorldFolders to a temporary folder, loads the copy through ArtLibrary, and reads the resulting
 * texels with TouchesEdge. Ids that match EdgeToEdge are exempt from that last check.
 */
using System.Text.RegularExpressions;
using Catwalk.Engine.Art;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Rendering;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Art;

/// <summary>The pictures around the wardrobe: what the catalogue names, what the screens' effects
/// draw, and that every one of them draws cleanly inside its own frame.</summary>
public class WorldArtTests
{
    private static readonly string ArtRoot = Path.Combine(GameBootstrap.ContentFolder, "art");
    private static readonly Catalogue Catalogue = Catalogue.Load(Catalogue.DefaultFolder);

    private static readonly string[] WorldFolders =
        { "levels", "backgrounds", "pets", "avatars", "stickers", "emojis", "cosplay", "rhythm", "fx", "icons", "poses" };

    // Pictures meant to fill the screen or to join a neighbour are drawn to their edge.
    private static readonly Regex EdgeToEdge =
        new(@"^(backgrounds/(bg_\d+|battle_\w+|loading)|rhythm/backdrop|fx/flash|fx/curtain_\w+|fx/versus_half_\w+|rhythm/lane)$", RegexOptions.CultureInvariant);

    private static bool SvgExists(string id) => File.Exists(Path.Combine(ArtRoot, id + ".svg"));

    /// <summary>Every sprite id a non-wardrobe record names, with the record it came from.</summary>
    private static List<(string Where, string Id)> CatalogueSprites()
    {
        // Each id is paired with the record that names it, so a failure says where to look as well
        // as which picture is missing.
        var ids = new List<(string, string)>();
        foreach (var l in Catalogue.Get<LevelAsset>()!.dataList)
            ids.AddRange([($"level {l.Index} icon", l.Icon), ($"level {l.Index} theme", l.ThemeIcon)]);
        foreach (var p in Catalogue.Get<PoseAsset>()!.dataList) ids.Add(($"pose {p.Index}", p.Icon));
        foreach (var b in Catalogue.Get<BackgroundAsset>()!.dataList)
            ids.AddRange([($"background {b.Index} icon", b.Icon), ($"background {b.Index}", b.BGSprite)]);
        foreach (var p in Catalogue.Get<PetAsset>()!.dataList) ids.Add(($"pet {p.index}", p.sprite));
        foreach (var s in Catalogue.Get<StickerAsset>()!.dataList) ids.Add(($"sticker {s.Index}", s.Sprite));
        foreach (var a in Catalogue.Get<OpponentAsset>()!.AvatarList) ids.Add(($"avatar {a.index}", a.sprite));
        foreach (var c in Catalogue.Get<CosplayAsset>()!.dataList) ids.Add(($"cosplay {c.Index}", c.Icon));
        foreach (var m in Catalogue.Get<MusicLevelAsset>()!.dataList) ids.Add(($"song {m.nameSong}", m.imLogo));
        return ids;
    }

    [Fact]
    public void EverySpriteTheCatalogueNamesOutsideTheWardrobeIsDrawn()
    {
        var ids = CatalogueSprites();
        Assert.NotEmpty(ids);
        // Keeps the two groups apart: a world record that points at a wardrobe picture under
        // items/ fails here even if the picture exists.
        Assert.DoesNotContain(ids, i => i.Id.StartsWith("items/", StringComparison.Ordinal));

        var missing = ids.Where(i => !SvgExists(i.Id)).Select(i => $"{i.Where}: {i.Id}").ToList();
        Assert.True(missing.Count == 0, "undrawn: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Each id is a test case of its own, so a missing picture fails under its own name.
    /// </summary>
    [Theory]
    // the result show's lights, fireworks and particles
    [InlineData("fx/particle_sparkle"), InlineData("fx/particle_confetti"), InlineData("fx/particle_star")]
    [InlineData("fx/particle_heart"), InlineData("fx/particle_light_beam"), InlineData("fx/particle_bubble")]
    [InlineData("fx/particle_firework"), InlineData("fx/disco_ball")]
    // the photo screen's frame and flash, the live counter's milestones
    [InlineData("fx/viewfinder"), InlineData("fx/flash"), InlineData("fx/milestone_gift"), InlineData("fx/milestone_tick")]
    // curtain, versus transition and meteor shower
    [InlineData("fx/curtain_left"), InlineData("fx/curtain_right"), InlineData("fx/versus_vs"), InlineData("fx/meteor_head")]
    // the rhythm game's pieces
    [InlineData("rhythm/shooter"), InlineData("rhythm/crosshair"), InlineData("rhythm/note"), InlineData("rhythm/note_broken")]
    [InlineData("rhythm/finish"), InlineData("rhythm/lane"), InlineData("rhythm/hit_burst")]
    // tutorial hand and tap arrows
    [InlineData("icons/icon_hand"), InlineData("icons/icon_arrow_up")]
    public void TheEffectsTheScreensDrawAreThere(string id) => Assert.True(SvgExists(id), $"no picture for {id}");

    /// <summary>
    /// Counts only files directly in the emojis folder, not in subfolders.
    /// </summary>
    [Fact]
    public void TheAudienceHasAtLeastSixEmojis() =>
        Assert.True(Directory.GetFiles(Path.Combine(ArtRoot, "emojis"), "*.svg").Length >= 6);

    [Fact]
    public void EveryWorldPictureDrawsAndKeepsClearOfItsEdge()
    {
        // The random suffix gives each run a folder of its own. CopyFolder relies on that, because
        // it does not overwrite existing files.
        var root = Path.Combine(Path.GetTempPath(), "catwalk-world-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Only our folders, so a half-drawn picture elsewhere cannot fail this test.
            foreach (var folder in WorldFolders) CopyFolder(Path.Combine(ArtRoot, folder), Path.Combine(root, "art", folder));
            using var log = new Log();
            var sprites = new SpriteLibrary(log);
            var art = new ArtLibrary(sprites, log, cacheFolder: null);
            var report = art.LoadFolder(Path.Combine(root, "art"), canvasScale: 0.5f);

            Assert.Equal(0, report.Broken);
            // The lower bound stops the edge check from passing merely because few pictures were
            // loaded.
            Assert.True(report.Files > 150, $"only {report.Files} pictures");
            // The pattern is anchored at both ends, so "backgrounds/bg_3" is exempt while
            // "backgrounds/bg_3_icon" is still checked.
            var touching = art.LoadedIds.Where(id => !EdgeToEdge.IsMatch(id))
                .Select(sprites.Get).Where(TouchesEdge).Select(s => s.Id).Order(StringComparer.Ordinal).ToList();
            Assert.True(touching.Count == 0, "drawn up to the edge: " + string.Join(", ", touching));
        }
        finally
        {
            // An exception thrown from this block would replace a failed assertion, so a folder
            // that cannot be deleted is left behind quietly.
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    /// <summary>True when the outermost ring of texels is visibly painted, i.e. the drawing gets cut.</summary>
    private static bool TouchesEdge(Sprite s)
    {
        // The sprite is a rectangle on a page that may be larger than the sprite itself, so texels
        // are addressed from the rectangle's corner and not from the page's.
        var page = s.Page!;
        var px = page.Pixels!;
        int x0 = (int)s.Source.X, y0 = (int)s.Source.Y, w = (int)s.Source.Width, h = (int)s.Source.Height;
        // Texels lie row by row with four values each, alpha last. On a page 256 wide, the first
        // texel of a sprite at (10, 20) has its alpha at (20 * 256 + 10) * 4 + 3 = 20523.
        int Alpha(int x, int y) => px[((y0 + y) * page.Width + x0 + x) * 4 + 3];
        // Tests the top and bottom rows, then the left and right columns. Alpha up to 40 is let
        // through, so a faint smoothed rim does not count as touching; 41 does.
        for (int x = 0; x < w; x++)
            if (Alpha(x, 0) > 40 || Alpha(x, h - 1) > 40) return true;
        for (int y = 0; y < h; y++)
            if (Alpha(0, y) > 40 || Alpha(w - 1, y) > 40) return true;
        return false;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Throws if the source folder is missing, so a world folder that has gone fails the test.
        // Relative paths are kept, which leaves subfolders in place.
        foreach (var file in Directory.GetFiles(from, "*.svg", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
