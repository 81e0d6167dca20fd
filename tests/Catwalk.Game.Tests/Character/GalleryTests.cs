/*
 * Drives the gallery scene through its canvas buttons and its settings text, then reads back the
 * views, the title, the corner label and the log. Every test runs on its own GameDriver, built
 * with the test class and disposed after the test, and steps one frame before it reads the
 * gallery. Pages are reached by counting clicks on btnPage: one gives Moments, two Items, three
 * Outfits and four Pictures. A change in the page order therefore breaks these click counts.
 */
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Character;

public class GalleryTests : IDisposable
{
    private readonly GameDriver game = GameDriver.StartAtMainScene(options: new GameOptions { StartScene = GallerySceneBuilder.SceneName });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Finds the component anew on each use, so no reference is kept across a rebuild.
    /// </summary>
    private GalleryController Gallery => game.Find("Canvas").GetComponent<GalleryController>()!;

    private string Title => game.Find("Canvas/txtTitle").GetComponent<Engine.Ui.Label>()!.Text;

    [Fact]
    public void ThePagesShowEveryCharacterOneCharacterThreeTimesAndAnItemOnEveryBody()
    {
        game.Step();
        Assert.Equal(7, Gallery.Views.Count);
        Assert.Contains("idle_choose", Title);

        game.Click("Canvas/btnPage");
        Assert.Equal(3, Gallery.Views.Count);
        Assert.All(Gallery.Views, v => Assert.Equal(CharacterEnum.velmora.ToString(), v.SceneObject.Name));
        // ToList reads the track times now. A lazy query would be read only after the advance and
        // would compare the later times with themselves, so a moment that kept running would go
        // unnoticed.
        var held = Gallery.Views.Select(v => v.attachmentList[0].Skeleton!.State.GetCurrent(0)!.TrackTime).ToList();
        game.Advance(0.5f);
        Assert.Equal(held, Gallery.Views.Select(v => v.attachmentList[0].Skeleton!.State.GetCurrent(0)!.TrackTime));

        game.Click("Canvas/btnCharNext");
        game.Click("Canvas/btnAnimNext");
        Assert.StartsWith("Moments: sophia\nidle_battle", Title);

        game.Click("Canvas/btnPage");
        game.Click("Canvas/btnSlot");
        game.Click("Canvas/btnItemNext");
        Assert.Contains("Hair item 0 (hair_1)", Title);
        // Skin names count from one and items from zero, so item 0 is hair_1.
        Assert.All(Gallery.Views, v => Assert.Equal("hair_1", v.FindAttachment(EquipmentTypeEnum.Hair)!.Skeleton!.InitialSkinName));
    }

    [Fact]
    public void TheOutfitsPageDressesEveryoneAtRandomAndItemRerolls()
    {
        game.Step();
        for (int i = 0; i < 3; i++) game.Click("Canvas/btnPage");
        Assert.Equal(GalleryPage.Outfits, Gallery.Page);
        Assert.Equal(7, Gallery.Views.Count);
        // Flattens the whole page to one string, with slots joined by commas and characters by
        // bars, so two draws can be compared at once.
        string Outfits() => string.Join("|", Gallery.Views.Select(v => string.Join(",", v.attachmentList.Select(a => a.Skeleton?.InitialSkinName))));
        var first = Outfits();
        var seen = new HashSet<string> { first };
        for (int i = 0; i < 5; i++)
        {
            game.Click("Canvas/btnItemNext");
            seen.Add(Outfits());
        }
        // One redraw may repeat the outfits by chance, so it is enough that six draws give two
        // different pages.
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void ThePicturesPageShowsEveryPictureOfAFolderWithItsIdPageByPage()
    {
        game.Step();
        for (int i = 0; i < 4; i++) game.Click("Canvas/btnPage");
        Assert.Equal(GalleryPage.Pictures, Gallery.Page);
        var ids = Gallery.PictureIds();
        Assert.Contains("items/hair/hair_3_icon", ids);
        var shown = new List<string>();
        // Rounds up so that a part-filled last page counts: 10 pictures at 4 a page would give (10
        // + 3) / 4 = 3 pages.
        int pages = (ids.Count + GalleryController.PicturesPerPage - 1) / GalleryController.PicturesPerPage;
        for (int p = 0; p < pages; p++)
        {
            shown.AddRange(Gallery.stage!.Children.Select(c => "items/hair/" + c.Find("caption")!.GetComponent<Engine.Ui.Label>()!.Text));
            game.Click("Canvas/btnItemNext");
        }
        Assert.Equal(ids, shown); // every picture once, in order, with its id
        game.Click("Canvas/btnSlot");
        Assert.StartsWith("Pictures: items/shirt/", Title);
    }

    [Fact]
    public void SkinsTheBodiesLackAreListedInTheCorner()
    {
        game.Step();
        // Item 11 counts from zero, which is why the skin looked for below is shirt_12.
        Gallery.ApplySettings("page=items,slot=Shirt,item=11");
        Gallery.Rebuild();

        var missing = game.Find("Canvas/txtMissing").GetComponent<Engine.Ui.Label>()!.Text;
        // Works out the lacking bodies from the skeleton data itself, so MissingSkins is checked
        // against a separate source.
        var absent = Gallery.Views.Where(v => !v.FindAttachment(EquipmentTypeEnum.Shirt)!.Skeleton!.Data!.HasSkin("shirt_12")).ToList();
        Assert.Equal(absent.Count, Gallery.MissingSkins.Count);
        Assert.All(absent, v => Assert.Contains($"{v.SceneObject.Name}: shirt_12", missing));
    }

    [Fact]
    public void UnusableSettingsAreLoggedAndTheRestApplied()
    {
        game.Step();
        // Three settings are usable and two are not. The bad ones stand between good ones, so
        // time=0.25 is applied only if parsing goes on after a failure.
        Gallery.ApplySettings("page=moments, character=sheep, anim=dance9, colour=red, time=0.25");
        Gallery.Rebuild();

        Assert.Equal((GalleryPage.Moments, 3, 0.25f), (Gallery.Page, Gallery.CharacterIndex, Gallery.FrozenAt!.Value));
        Assert.Contains(game.LogLines, l => l.Message.Contains("'anim=dance9'"));
        Assert.Contains(game.LogLines, l => l.Message.Contains("'colour=red'"));
        Assert.All(Gallery.Views, v => Assert.IsType<SkeletonAnimation>(v.attachmentList[0].Skeleton));
    }
}
