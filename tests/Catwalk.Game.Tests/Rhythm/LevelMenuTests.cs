/*
 * Drives the song menu by clicks and checks it against the song list, the player's records and the
 * coins in the save. Each test starts with AtMenu, which goes from home into the menu scene, and
 * then clicks a cell's buttons by path or reads the cells directly. A cell's index is also its
 * song's index in the list and in the records, so one number addresses all three. After a trip to
 * another scene, MenuControl.Instance is read again, because the menu has been opened anew.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;
using static Catwalk.Game.Tests.Rhythm.RhythmGame;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>The song menu's cells, purchases and previews.</summary>
public class LevelMenuTests
{
    /// <summary>
    /// Sets the coins at home and runs the hook there, before the click that loads the menu, so
    /// that changed records are stored by the time the cells show them. The last 0.3 s lets the
    /// menu run some frames before the test acts.
    /// </summary>
    private static GameDriver AtMenu(int coins, Action<GameDriver>? before = null)
    {
        var game = AtHome(coins: coins);
        before?.Invoke(game);
        game.Click(RhythmButton);
        game.WaitForScene(GameScenes.LevelMenu);
        game.Advance(0.3f);
        return game;
    }

    [Fact]
    public void Cells_show_price_lock_stars_and_difficulty_of_each_song()
    {
        using var game = AtMenu(0, g =>
        {
            var records = LevelRecords.Load(DataManager.Instance.GetData<DataUser>()!, DataManager.Instance.GetAsset<MusicLevelAsset>());
            records[1].Star = 2;
            LevelRecords.Store(DataManager.Instance.GetData<DataUser>()!, records);
        });
        var songs = DataManager.Instance.GetAsset<MusicLevelAsset>()!.dataList;
        var cells = MenuControl.Instance!.cells;
        Assert.Equal(songs.Count, cells.Count);
        for (int i = 0; i < songs.Count; i++)
        {
            var c = cells[i];
            Assert.Equal(songs[i].nameSong, c.tmpSong!.Text);
            // A price of zero or less means the song can be played, so a cell shows either the
            // play or the buy button, never both.
            Assert.Equal(songs[i].Pice <= 0, c.btPlay!.SceneObject.ActiveSelf);
            Assert.Equal(songs[i].Pice > 0, c.btBuy!.SceneObject.ActiveSelf);
            Assert.Equal(songs[i].typeLevelPlay == typeLevel.Hard, c.Hard!.ActiveSelf);
            Assert.NotEqual(c.Hard.ActiveSelf, c.Easy!.ActiveSelf);
        }
        Assert.Equal((true, true, false), (cells[1].Star1!.ActiveSelf, cells[1].Star2!.ActiveSelf, cells[1].Star3!.ActiveSelf));
    }

    [Fact]
    public void A_price_above_the_coins_buys_nothing_and_says_so()
    {
        using var game = AtMenu(100);
        // The first song dearer than 100 coins. The data must hold one, since FindIndex otherwise
        // gives -1, which names no cell.
        int song = DataManager.Instance.GetAsset<MusicLevelAsset>()!.dataList.FindIndex(s => s.Pice > 100);
        game.Click(Cell(song) + "btBuy");
        Assert.Equal(100, game.Save!.coin);
        Assert.True(game.Records()[song].Pice > 100);
        Assert.True(game.Find(Cell(song) + "btBuy").ActiveSelf);
        Assert.Equal(1f, MenuControl.Instance!.toast!.Alpha);
    }

    [Fact]
    public void A_bought_song_stays_bought_and_coins_do_not_come_back_on_a_visit()
    {
        using var game = AtMenu(1000);
        int song = DataManager.Instance.GetAsset<MusicLevelAsset>()!.dataList.FindIndex(s => s.Pice > 0);
        // Read before the purchase, because buying sets the record's price to zero.
        int price = game.Records()[song].Pice;
        game.Click(Cell(song) + "btBuy");
        game.Click(Menu + "btnHome");
        game.WaitForScene(GameScenes.Home);
        game.AdvanceUntil(() => game.ShowingScreens.Contains("ScreenStart"), 5f, "home");
        game.Click(RhythmButton);
        game.WaitForScene(GameScenes.LevelMenu);
        Assert.Equal(1000 - price, game.Save!.coin);
        Assert.True(game.Find(Cell(song) + "btPlay").ActiveSelf);
    }

    [Fact]
    public void A_preview_plays_the_cell_song_and_play_opens_it()
    {
        using var game = AtMenu(0);
        game.Click(Cell(1) + "btPlayMusic");
        Assert.Equal(1, MenuControl.Instance!.PlayingPreview);
        Assert.Equal(DataManager.Instance.GetAsset<MusicLevelAsset>()!.dataList[1].nameSong, MenuControl.Instance.txtSongTile!.Text);
        game.Click(Cell(1) + "btPlay");
        game.WaitForScene(GameScenes.GamePlay);
        Assert.Equal(1, GameControl.Instance!.RecordIndex);
    }

    [Fact]
    public void The_menu_opens_on_the_song_last_played_and_escape_goes_home_as_its_home_button_does()
    {
        using var game = AtMenu(0);
        var songs = DataManager.Instance.GetAsset<MusicLevelAsset>()!.dataList;
        Assert.Equal(songs[0].nameSong, MenuControl.Instance!.txtSongTile!.Text);
        game.Click(Cell(1) + "btPlay");
        game.WaitForScene(GameScenes.GamePlay);
        game.ReloadHome();
        game.Click(RhythmButton);
        game.WaitForScene(GameScenes.LevelMenu);
        game.Advance(0.3f);
        // The first visit opened on song 0, as checked above; after song 1 was played, the menu
        // opens there with its preview already running.
        Assert.Equal(songs[1].nameSong, MenuControl.Instance!.txtSongTile!.Text);
        Assert.Equal(1, MenuControl.Instance.PlayingPreview);

        game.Back();
        game.WaitForScene(GameScenes.Home);
        game.AdvanceUntil(() => game.ShowingScreens.Contains("ScreenStart"), 5f, "home");
    }
}
