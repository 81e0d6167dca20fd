using System.Numerics;
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using static Catwalk.Game.Tests.Album.AlbumGame;

namespace Catwalk.Game.Tests.Album;

/// <summary>The album's cells: pictures in turn, missing content, and characters switched off out of view.</summary>
public class AlbumCellTests
{
    /// <summary>Puts looks straight into the save, as an older album would hold them.</summary>
    private static void Seed(GameDriver game, int count, Action<int, SavedCharacterItemData>? edit = null)
    {
        var save = game.Save!;
        for (int i = 0; i < count; i++)
        {
            // Index equals the position here, while characters repeat every 7 looks and shirts
            // every 5: look 9 gets character 2 and shirt 4.
            var look = new SavedCharacterItemData { Index = i, CharacterIndex = i % 7 };
            look.equipmentList.Add(new AttachmentDataItem { Type = EquipmentTypeEnum.Shirt, Index = i % 5 });
            // Runs after the defaults are set and before the look is added, so a test can override
            // any of them.
            edit?.Invoke(i, look);
            save.savedCharacterList.Add(look);
        }
    }

    [Fact]
    public void Cells_take_the_pictures_in_turn_and_a_missing_character_or_pose_leaves_a_quiet_cell()
    {
        using var game = AtHome();
        Seed(game, 10, (i, look) =>
        {
            if (i == 3) look.CharacterIndex = 99; // its level left the catalogue
            if (i == 4) look.PoseIndex = 99;
            if (i == 5) look.PoseIndex = 2;
        });
        var album = game.OpenAlbum();
        game.Advance(3f);
        Assert.True(album.CellOf(3)!.SceneObject.ActiveSelf);
        Assert.Null(album.CellOf(3)!.Character);
        Assert.Equal("idle_battle", album.CellOf(4)!.Character!.currentAnimationName);
        Assert.Equal("pose_3", album.CellOf(5)!.Character!.currentAnimationName);

        var pictures = ScreenArchives.StagePictures(game.Host).ToList();
        Assert.True(pictures.Count < 10);
        for (int i = 0; i < 10; i++)
        {
            VirtualAlbumTests.ScrollToLook(game, album, i);
            Assert.Same(pictures[i % pictures.Count], album.CellOf(i)!.imgBG!.Sprite);
        }
        Assert.DoesNotContain(game.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("Exception"));
    }

    [Fact]
    public void The_empty_album_counts_no_visit_and_leads_straight_to_a_makeover()
    {
        using var game = AtHome();
        var album = game.OpenAlbum();
        Assert.True(album.goEmptyContent!.ActiveSelf);
        Assert.False(album.goArchiveContent!.ActiveSelf);
        Assert.False(album.goBtnPlay!.ActiveSelf);
        // Passes whether the visit quest is absent from today's list or present with no progress.
        Assert.DoesNotContain(game.Save!.questData.QuestList, q => q.Type == QuestType.VisitAlbum && q.Process != 0);
        game.Click(AlbumGame.Album + "board/goEmptyContent/btnDressUp");
        game.AdvanceUntil(() => game.Screen<Catwalk.Game.DressUp.ScreenInGame>().isShowing, 10f, "the makeover");
        Assert.Equal(["ScreenInGame"], game.ShowingScreens);
    }

    [Fact]
    public void Looks_out_of_view_switch_their_characters_off_until_scrolled_to()
    {
        using var game = AtHome();
        Seed(game, 12);
        var album = game.OpenAlbum();
        game.Advance(4f);
        bool On(int i) => album.CellOf(i)?.tfCharacterHolder!.ActiveSelf == true;
        Assert.True(On(0) && On(1));
        // The far looks have no cell at all; the row just below the view has one, its character off.
        Assert.Null(album.CellOf(10));
        Assert.Null(album.CellOf(11));
        Assert.False(On(4) || On(5));
        // A character that is off does not animate either.
        var far = album.CellOf(5)!.Character!.attachmentList[0].Skeleton!.State.GetCurrent(0);
        Assert.NotNull(far);
        float before = far.TrackTime;
        game.Advance(1f);
        Assert.Equal(before, far.TrackTime);

        for (int i = 0; i < 4; i++) game.Drag(AlbumGame.Album + "board/goArchiveContent", new Vector2(0, -900), 0.25f);
        game.Advance(2f);
        Assert.True(On(10) && On(11));
        Assert.Null(album.CellOf(0));

        // Coming back from a look keeps the place, and the cells in view pop in first.
        game.OpenLook(10);
        game.Click(SetHome);
        game.WaitClosed("PopupInspectCharacter");
        game.Advance(0.8f);
        Assert.True(On(10) && On(11));
        Assert.All(new[] { album.CellOf(10)!, album.CellOf(11)! }, c => Assert.True(c.SceneObject.LocalScale.X > 0.99f));
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 3 }, 0, new[] { 1, 2, 3 }, true)]  // the very look the home character wears
    [InlineData(0, new[] { 1, 2, 3 }, 0, new[] { 1, 2, 4 }, false)] // same character, another look
    [InlineData(0, new[] { 1, 2, 3 }, 1, new[] { 1, 2, 3 }, false)] // same items on another character
    [InlineData(0, new[] { 1, 2 }, 0, new[] { 1, 2, 3 }, false)]    // the home look lacks a slot the look has
    [InlineData(-1, new[] { 1, 2, 3 }, 0, new[] { 1, 2, 3 }, false)] // no home character at all
    public void Deleting_drops_the_home_character_only_for_its_own_look(int home, int[] homeItems, int character, int[] items, bool dropped)
    {
        using var game = AtHome();
        var save = game.Save!;
        // The position in the array picks the slot, starting at enum value 1, so { 1, 2, 3 } fills
        // slots 1 to 3 and { 1, 2 } leaves slot 3 out.
        static List<AttachmentDataItem> Outfit(int[] indices) =>
            indices.Select((index, slot) => new AttachmentDataItem { Type = (EquipmentTypeEnum)(slot + 1), Index = index }).ToList();
        // An index of -1 means there is no home character, and the lock is set to match so that
        // the save starts out consistent.
        save.latestCharacterData.Index = home;
        save.latestCharacterData.equipmentList = Outfit(homeItems);
        save.isLockHomeCharacter = home != -1;
        // The 7 is the look's own number, not its place in the list; DeleteArchive and
        // SetHomeOutfit find it by that number.
        save.savedCharacterList.Add(new SavedCharacterItemData { Index = 7, CharacterIndex = character, equipmentList = Outfit(items) });
        var user = DataManager.Instance.GetData<DataUser>()!;

        Assert.True(user.DeleteArchive(7, out bool homeDropped));
        Assert.Equal(dropped, homeDropped);
        Assert.Empty(save.savedCharacterList);
        // A dropped home character goes back to -1 and loses its lock. Otherwise both stay as they
        // were, which for the last case means -1 and unlocked, with homeDropped false.
        Assert.Equal(dropped ? -1 : home, save.latestCharacterData.Index);
        Assert.Equal(!dropped && home != -1, save.isLockHomeCharacter);
        Assert.False(user.DeleteArchive(7, out _)); // already gone: nothing happens
        Assert.False(user.SetHomeOutfit(7));
    }
}
