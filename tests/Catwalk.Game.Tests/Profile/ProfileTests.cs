/*
 * Drives the profile popup and the avatar chooser as a player would, and checks that the save, the
 * home screen and the popups agree. The longest test renames, picks avatars in both places, then
 * starts a second game on the same folder to see what was stored. The others take one part each:
 * name cleaning through SetName, the win rate text, the values shown after battles, and closing in
 * the middle of a rename. Popups need the settle time after opening before the tests press on.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using Catwalk.Game.Profile;

namespace Catwalk.Game.Tests.Profile;

/// <summary>The player profile and the avatar chooser, driven by touches and typing.</summary>
public class ProfileTests
{
    private const string Board = "Canvas/Popups/PopupPlayerProfile/board/";
    private const string Chooser = "Canvas/Popups/PopupChooseAvatar/board/";

    /// <summary>
    /// Feeds all the characters before a single step and does not submit, so an edit stays open
    /// afterwards.
    /// </summary>
    private static void Type(GameDriver game, string text)
    {
        foreach (var c in text) game.Host.Input.Text(c);
        game.Step();
    }

    [Fact]
    public void A_new_player_renames_and_picks_avatars_and_home_keeps_them_across_a_restart()
    {
        // Both games below use this folder, which is how the second one finds what the first
        // stored.
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-profile-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared outside the first game's block so that the restarted game can be compared
            // with the same list.
            var avatars = new List<AvatarItemData>();
            using (var game = PopupGame.AtHome(folder))
            {
                avatars = DataManager.Instance.GetAsset<OpponentAsset>()!.AvatarList;
                game.Click("Canvas/Screens/ScreenStart/hud/btnProfile");
                game.Advance(PopupGame.Settle);
                var profile = game.Popup<PopupPlayerProfile>();
                Assert.True(profile.IsOpen);
                // With no battles on record the rate is a bare "0%" and the ranking place stays
                // unknown.
                Assert.Equal("0%", profile.txtWinRate!.Text);
                Assert.Equal("???", profile.txtRanking!.Text);
                Assert.Equal("0", profile.txtMatch!.Text);
                Assert.Equal("You", profile.inputName!.Text);

                // The field only takes typing after the edit button.
                game.Click(Board + "name");
                // Tapping the name itself does not begin an edit, so this letter is lost.
                Type(game, "x");
                Assert.Equal("You", profile.inputName.Text);
                game.Click(Board + "btnEditName");
                for (int i = 0; i < 3; i++)
                {
                    game.Host.Input.Backspace(); // one key a frame, as a player deletes
                    game.Step();
                }
                // The outer spaces and the tab are stripped when the edit is submitted; the space
                // inside the name stays.
                Type(game, "  Mia Rose\t");
                game.Host.Input.Submit();
                game.Step();
                Assert.Equal("Mia Rose", game.Save!.name);
                Assert.Equal("Mia Rose", game.Screen<ScreenStart>().txtPlayerName!.Text);

                // An avatar of the strip reaches home at once.
                game.Click(Board + "scroll/content/AvatarUIItem2");
                // Cell 2 of the strip shows entry 2 of the list, but the save keeps that entry's
                // own index value, not its position.
                Assert.Equal(avatars[2].index, game.Save.avatarIndex);
                Assert.Equal(avatars[2].sprite, game.Screen<ScreenStart>().imgAvatar!.Sprite!.Id);
                Assert.True(profile.avatarUIItemList[2].goTick!.ActiveSelf);
                // The tick moves with the choice, so the first cell must have lost it.
                Assert.False(profile.avatarUIItemList[0].goTick!.ActiveSelf);

                // The chooser opens from the big avatar; the profile follows when it closes.
                game.Click(Board + "btnAvatar");
                game.Advance(PopupGame.Settle);
                Assert.False(profile.closeMark!.ActiveInHierarchy); // nothing of the profile pokes out above the chooser
                game.Click(Chooser + "scroll/content/AvatarUIItem5");
                Assert.Equal(avatars[5].sprite, game.Popup<PopupChooseAvatar>().imgPreviewAvatar!.Sprite!.Id);
                // The choice reaches home while the chooser is still open; the profile behind it
                // is checked after the chooser has closed.
                Assert.Equal(avatars[5].sprite, game.Screen<ScreenStart>().imgAvatar!.Sprite!.Id);
                game.Click(Chooser + "btnClose");
                game.AdvanceUntil(() => !game.Popup<PopupChooseAvatar>().IsOpen, 5f, "the chooser to close");
                Assert.Equal(avatars[5].sprite, profile.imgAvatar!.Sprite!.Id);
                Assert.True(profile.avatarUIItemList[5].goTick!.ActiveSelf);
                Assert.True(profile.closeMark.ActiveInHierarchy);

                game.Click(Board + "btnClose");
                game.AdvanceUntil(() => !profile.IsOpen, 5f, "the profile to close");
                Assert.True(game.Screen<ScreenStart>().character!.SceneObject.ActiveSelf);
            }

            // The first game is disposed by now, so the name and avatar seen here can come from
            // nowhere but the folder.
            using (var again = GameDriver.StartAtMainScene(folder))
            {
                again.Advance(0.5f);
                var home = again.Screen<ScreenStart>();
                Assert.True(home.isShowing);
                Assert.Equal("Mia Rose", home.txtPlayerName!.Text);
                Assert.Equal(avatars[5].sprite, home.imgAvatar!.Sprite!.Id);
            }
        }
        finally
        {
            // In a finally block so that a failed assertion does not leave the folder behind.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The limit does not split a surrogate pair: 15 letters and the crown are 17 UTF-16 units, yet
    /// the crown is kept and the X dropped. Trimming also follows the cut: 15 letters, a space and
    /// P are cut to 16 characters, then the trailing space goes, leaving 15. A lone half of a pair
    /// is removed like a control character.
    /// </summary>
    [Theory]
    [InlineData("Mia", "Mia")]
    [InlineData("   ", "You")]
    [InlineData("", "You")]
    [InlineData(null, "You")]
    [InlineData("  Lu  na  ", "Lu  na")]
    [InlineData("Ann\nMarie\r", "AnnMarie")]
    [InlineData("\t\u0007Zoe\u2028", "Zoe")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOP")]
    [InlineData("ABCDEFGHIJKLMNO\U0001F451X", "ABCDEFGHIJKLMNO\U0001F451")] // a pair at the limit stays whole
    [InlineData("ABCDEFGHIJKLMNO P", "ABCDEFGHIJKLMNO")]
    [InlineData("Bad\uD800Half", "BadHalf")]
    [InlineData("\u2028\u2029", "You")]
    [InlineData("Маша ☆ 😀", "Маша ☆ 😀")] // kept; the window draws what the font lacks as boxes
    public void Names_are_cleaned_before_they_are_stored(string? typed, string stored)
    {
        using var game = PopupGame.AtHome();
        // Calls SetName directly, so the cleaning is tested without the input field's own limit.
        game.User().SetName(typed);
        Assert.Equal(stored, game.Save!.name);
    }

    /// <summary>
    /// No games gives "0%" without a division, while 0 wins in 4 games gives "0.0%", so the decimal
    /// tells the two apart. One win in 3 is 33.33, shown as 33.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(1, 3, "33.3%")]
    [InlineData(3, 3, "100.0%")]
    [InlineData(0, 4, "0.0%")]
    [InlineData(2, 3, "66.7%")]
    public void The_win_rate_has_one_decimal_once_battles_are_played(int wins, int games, string text) =>
        Assert.Equal(text, PopupPlayerProfile.WinRateText(wins, games));

    [Fact]
    public void With_battles_played_the_profile_shows_the_ranking_place_and_a_blank_stored_name_becomes_you()
    {
        using var game = PopupGame.AtHome();
        var save = game.Save!;
        save.totalGame = 3;
        save.totalWin = 1;
        // Put straight into the save, past SetName, so it is opening the profile that has to
        // repair it.
        save.name = "   ";
        long before = save.tsLatestRankingCheck;
        var clock = (Catwalk.Engine.Services.ManualDeviceClock)game.Host.DeviceClock;
        // Time must move forward before the profile opens, so that a new ranking check gets a
        // later stamp than the old one.
        clock.Now = clock.Now.AddHours(2);
        var profile = game.Open<PopupPlayerProfile>();
        Assert.Equal("33.3%", profile.txtWinRate!.Text);
        // Checks the form alone, since the place itself depends on the ranking.
        Assert.StartsWith("#", profile.txtRanking!.Text);
        Assert.Equal("You", save.name);
        Assert.True(save.tsLatestRankingCheck > before);
        // Decodes the stored record to show that the repaired name was written out as well.
        Assert.Contains("\"name\":\"You\"", System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(game.Stored())));
    }

    [Fact]
    public void A_rename_in_progress_is_kept_when_the_profile_is_closed_and_typing_then_goes_nowhere()
    {
        using var game = PopupGame.AtHome();
        var profile = game.Open<PopupPlayerProfile>();
        game.Click(Board + "btnEditName");
        // Three backspaces clear "You"; they are all handled within the single step that Type
        // makes.
        game.Host.Input.Backspace();
        game.Host.Input.Backspace();
        game.Host.Input.Backspace();
        Type(game, "Zoe");
        // Closes without a Submit, so the closing itself has to commit the edit.
        game.UI.HidePopup<PopupPlayerProfile>();
        game.Advance(PopupGame.Settle);
        Assert.Equal("Zoe", game.Save!.name);
        Assert.Equal("Zoe", game.Screen<ScreenStart>().txtPlayerName!.Text);
        // If the field still had the input after closing, these letters would end up in the name.
        Type(game, "xyz");
        Assert.Equal("Zoe", profile.inputName!.Text);
        Assert.True(profile.inputName.ReadOnly);
    }
}
