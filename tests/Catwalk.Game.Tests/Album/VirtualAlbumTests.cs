using System.Numerics;
using Catwalk.Engine.Ui;
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Sharing;
using static Catwalk.Game.Tests.Album.AlbumGame;

namespace Catwalk.Game.Tests.Album;

/// <summary>The album keeps cells only for the rows in view and a row each side, and hands them on as it scrolls.</summary>
public class VirtualAlbumTests
{
    private static float Pitch => ScreenArchives.CellSize.Y + ScreenArchives.CellGap.Y;

    private static void Seed(GameDriver game, int count)
    {
        var save = game.Save!;
        for (int i = 0; i < count; i++)
        {
            var look = new SavedCharacterItemData { Index = 1000 + i, CharacterIndex = i % 7 };
            look.equipmentList.Add(new AttachmentDataItem { Type = EquipmentTypeEnum.Shirt, Index = i % 5 });
            save.savedCharacterList.Add(look);
        }
    }

    private static ScrollView Scroll(ScreenArchives album) => album.goArchiveContent!.GetComponent<ScrollView>()!;

    /// <summary>Puts the list at rest with look i's row at the top of the view, and lets a frame pass.</summary>
    internal static void ScrollToLook(GameDriver game, ScreenArchives album, int i) => ScrollTo(game, album, i / 2 * Pitch);

    private static void ScrollTo(GameDriver game, ScreenArchives album, float y)
    {
        var scroll = Scroll(album);
        scroll.StopMovement();
        float max = MathF.Max(0, scroll.Content!.Height - scroll.Viewport.Height);
        scroll.Content.AnchoredPosition = new Vector2(0, Math.Clamp(y, 0, max));
        game.Advance(1f / 60);
    }

    /// <summary>Every look whose row shows in the view has its cell, in its place and wearing it; no
    /// cell is kept beyond a row past each edge; spare cells are off and have no look's name.</summary>
    private static void AssertCellsMatch(GameDriver game, ScreenArchives album)
    {
        var looks = game.Save!.savedCharacterList;
        var grid = album.Grid!;
        var scroll = Scroll(album);
        float top = MathF.Max(0, scroll.Content!.AnchoredPosition.Y), view = scroll.Viewport.Height;
        var bound = grid.BoundCells.ToList();
        Assert.Equal(bound.Count, bound.Select(b => b.Index).Distinct().Count());
        foreach (var (index, o) in bound)
        {
            var cell = o.GetComponent<ArchiveUIItem>()!;
            Assert.True(index < looks.Count);
            Assert.Same(looks[index], cell.Data);
            Assert.True(o.ActiveSelf);
            Assert.Equal("ArchiveUIItem" + index, o.Name);
            Assert.Same(o, game.Find(Cell(index)));
            // Cell i sits in row i / 2, column i % 2.
            float cellTop = -(o.Rect!.AnchoredPosition.Y + (1 - o.Rect.Pivot.Y) * o.Rect.Height);
            Assert.Equal(24 + index / 2 * Pitch, cellTop, 2);
            Assert.Equal(index % 2 == 0, o.Rect.AnchoredPosition.X < scroll.Content.Width / 2);
            // Kept rows lie at most one row past the view.
            Assert.InRange(cellTop, top - 2 * Pitch, top + view + Pitch);
        }
        for (int i = 0; i < looks.Count; i++)
        {
            float cellTop = 24 + i / 2 * Pitch;
            bool showing = cellTop < top + view && cellTop + ScreenArchives.CellSize.Y > top;
            if (showing) Assert.NotNull(album.CellOf(i));
        }
        foreach (var cell in album.archiveUIItemList.Where(c => !bound.Any(b => b.Cell == c.SceneObject)))
        {
            Assert.False(cell.SceneObject.ActiveSelf);
            Assert.Equal(ScreenArchives.SpareCellName, cell.SceneObject.Name);
        }
        // The view shows about two rows: at most five rows of cells exist.
        Assert.InRange(grid.PoolSize, 1, 10);
    }

    [Fact]
    public void Every_scroll_position_shows_the_right_looks_with_a_handful_of_cells()
    {
        using var game = AtHome();
        Seed(game, 41);
        var album = game.OpenAlbum();
        var content = Scroll(album).Content!;
        Assert.Equal(24 + 40 + 21 * Pitch - ScreenArchives.CellGap.Y, content.Height, 1);
        float max = content.Height - Scroll(album).Viewport.Height;
        for (float y = 0; y <= max + 100; y += 97)
        {
            ScrollTo(game, album, y);
            AssertCellsMatch(game, album);
        }
        for (float y = max; y >= 0; y -= 151)
        {
            ScrollTo(game, album, y);
            AssertCellsMatch(game, album);
        }
        // The last look is reached and shows its stage and character.
        ScrollToLook(game, album, 40);
        game.Advance(1f);
        var last = album.CellOf(40)!;
        Assert.True(last.tfCharacterHolder!.ActiveSelf);
        Assert.NotNull(last.Character);
    }

    [Fact]
    public void A_look_deleted_or_pasted_while_the_list_glides_leaves_every_cell_on_its_own_look()
    {
        using var game = AtHome();
        Seed(game, 30);
        var album = game.OpenAlbum();
        game.Advance(3f);
        var scroll = Scroll(album);
        var user = DataManager.Instance.GetData<DataUser>()!;
        var looks = game.Save!.savedCharacterList;
        scroll.Velocity = new Vector2(0, 2400);
        for (int frame = 0; frame < 240; frame++)
        {
            if (frame == 20 || frame == 70)
            {
                // The look in the middle of the view goes, as the inspection's Delete does.
                var inView = album.Grid!.BoundCells.Select(b => b.Index).OrderBy(i => i).ToList();
                var doomed = looks[inView[inView.Count / 2]];
                Assert.True(user.DeleteArchive(doomed.Index, out _));
                game.UI.ShowScreen<ScreenArchives>();
                Assert.DoesNotContain(album.archiveUIItemList, c => c.SceneObject.ActiveSelf && c.Data == doomed);
            }
            if (frame == 120)
            {
                var friend = new SavedCharacterItemData { Index = 5000, CharacterIndex = 2 };
                friend.equipmentList.Add(new AttachmentDataItem { Type = EquipmentTypeEnum.Shirt, Index = 3 });
                friend.equipmentList.Add(new AttachmentDataItem { Type = EquipmentTypeEnum.Skirt, Index = 1 });
                game.Host.Clipboard.SetText(AlbumLooks.CodeOf(friend, 0)!);
                album.OnBtnPasteLookClick();
                Assert.Equal(29, looks.Count);
            }
            if (frame == 160) scroll.Velocity = new Vector2(0, -3000);
            game.Advance(1f / 60);
            AssertCellsMatch(game, album);
        }
        // The pasted look is the last one and has its cell when scrolled to.
        ScrollToLook(game, album, looks.Count - 1);
        Assert.Same(looks[^1], album.CellOf(looks.Count - 1)!.Data);
    }
}
