/*
 * Brings the album to SaveRecordLimits.MaxAlbumLooks by adding looks straight to the save list,
 * then offers one look more by three routes: AlbumLooks.Paste, a finished makeover and the album's
 * paste button. FillAlbum prepares the save in all three tests. The paste test runs on a bare data
 * host, while the other two run a game started at home, because they check what reaches the log
 * and the screen.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;
using Catwalk.Game.Tests.Album;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Saves;

/// <summary>The album holds at most 10,000 looks: a look past that, saved or pasted, is refused
/// with a message and changes nothing.</summary>
public class AlbumLimitTests
{
    /// <summary>
    /// Tops the list up to the given count, starting from the looks already there, so a list that
    /// is long enough is left alone. Index and hair both equal the position, which keeps the added
    /// looks distinct. It goes round the album's own limit check.
    /// </summary>
    private static void FillAlbum(DataSaveUser save, int looks)
    {
        for (int i = save.savedCharacterList.Count; i < looks; i++)
            save.savedCharacterList.Add(new SavedCharacterItemData { Index = i, CharacterIndex = i % 5, equipmentList = { new() { Type = EquipmentTypeEnum.Hair, Index = i } } });
    }

    [Fact]
    public void Pasting_fills_the_album_to_its_limit_and_no_further()
    {
        using var host = new DataTestHost();
        // Leaves exactly one free place, so the first paste fits and the second does not.
        FillAlbum(host.Save, SaveRecordLimits.MaxAlbumLooks - 1);
        // The two codes differ in the hair index, so the second paste is a different look from the
        // first.
        string Code(int hair) => AlbumLooks.CodeOf(new SavedCharacterItemData
        {
            CharacterIndex = 2, equipmentList = { new() { Type = EquipmentTypeEnum.Hair, Index = hair }, new() { Type = EquipmentTypeEnum.Shirt, Index = 9 } },
        }, stage: 1)!;

        Assert.True(host.User.CanAddLook());
        Assert.True(AlbumLooks.Paste(Code(1), host.Manager).Filed);
        Assert.True(host.User.IsAlbumFull);
        Assert.Equal((false, DataUser.AlbumFullMessage), AlbumLooks.Paste(Code(2), host.Manager));
        Assert.Equal(SaveRecordLimits.MaxAlbumLooks, host.Save.savedCharacterList.Count);

        // The code refused above is accepted now, which shows that the refusal depended on room
        // and not on the code.
        host.Save.savedCharacterList.RemoveAt(0); // a deleted look makes room again
        Assert.True(AlbumLooks.Paste(Code(2), host.Manager).Filed);
    }

    [Fact]
    public void The_photo_screen_of_a_full_album_says_so_and_files_nothing()
    {
        using var game = AlbumGame.AtHome();
        var save = game.Save!;
        FillAlbum(save, SaveRecordLimits.MaxAlbumLooks);
        // Read after the filling and before the makeover, so the last assertion covers the refused
        // photo alone.
        var coins = save.coin;

        game.FileMakeover(1, (EquipmentTypeEnum.Hair, 3), (EquipmentTypeEnum.Shirt, 4));

        Assert.Equal(SaveRecordLimits.MaxAlbumLooks, save.savedCharacterList.Count);
        // Some filler looks also have CharacterIndex 1 (i % 5 gives 1 for 1, 6, 11 and so on), but
        // they wear one piece. The makeover has hair and a shirt, so a count above 1 would single
        // it out.
        Assert.DoesNotContain(save.savedCharacterList, l => l.CharacterIndex == 1 && l.equipmentList.Count > 1);
        Assert.Contains(game.LogLines, l => l.Message.Contains(DataUser.AlbumFullMessage));
        Assert.Equal(coins, save.coin);
    }
    [Fact]
    public void Pasting_into_a_full_album_shows_the_refusal_on_screen()
    {
        using var game = AlbumGame.AtHome();
        FillAlbum(game.Save!, SaveRecordLimits.MaxAlbumLooks);
        game.OpenAlbum();
        var friend = new SavedCharacterItemData { CharacterIndex = 1, equipmentList = { new() { Type = EquipmentTypeEnum.Hair, Index = 3 } } };
        game.Host.Clipboard.SetText(AlbumLooks.CodeOf(friend, 0)!);

        game.Click(AlbumGame.Album + "board/btnPasteLook");
        // Gives the message time to show, since the filter below skips text at half opacity or
        // less.
        game.Advance(0.3f);

        var drawn = game.Host.DrawList.Commands;
        var lines = drawn.Where(c => c.Kind == Engine.Rendering.DrawKind.Text && c.Color.A > 0.5f && c.Lines != null)
            .SelectMany(c => c.Lines!).Select(l => l.Text).ToList();
        // The message may wrap; every word of it is drawn, opaque.
        Assert.All(DataUser.AlbumFullMessage.Split(' '), word => Assert.Contains(lines, l => l.Contains(word, StringComparison.Ordinal)));
        Assert.Equal(SaveRecordLimits.MaxAlbumLooks, game.Save!.savedCharacterList.Count);
    }
}
