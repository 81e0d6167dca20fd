/*
 * Plays the whole first makeover and checks that the home screen then shows the same character in
 * the outfit just chosen. The test picks the left card for each slot, waits for the result to lead
 * to the photo screen, returns home from there and compares skins.
 */
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.Home.HomeGame;

namespace Catwalk.Game.Tests.Home;

public class FirstMakeoverHomeTests
{
    [Fact]
    public void After_the_first_makeover_home_shows_the_outfit_just_made()
    {
        using var game = DressUpGame.FirstMakeover();
        // No rating prompt holding the result stage.
        game.Host.Preferences.SetInt("Rating", 1);
        foreach (var slot in DressUpGame.Slots)
        {
            game.WaitForSlot(slot);
            game.Click(DressUpGame.LeftCard);
            // The cover shows that the choice was taken, and the next slot is awaited only after
            // that.
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
        }
        // The items are copied, so later changes to the shared list cannot alter what the test
        // expects.
        var outfit = DataManager.Instance.equipmentList.Select(e => new AttachmentDataItem(e.Type, e.Index)).ToList();
        // The result show hands over to the photo screen by itself.
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing, 60f, "the photo screen");
        game.Advance(1f);
        // Popups still open here could cover the home button clicked below.
        foreach (var open in game.Popups.Values.Where(p => p.IsOpen)) open.OnHide();
        game.Advance(0.5f);
        game.Click("Canvas/Screens/ScreenSaveArchives/buttons/btnHome");
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 30f, "home");
        game.Advance(ScreenStart.PoseDelaySeconds + 0.05f);

        var view = game.Home().character!;
        var record = Record(view);
        Assert.Equal(0, record.Index);
        foreach (var item in outfit) Assert.Equal(SkinOf(record, item), Wears(view, item.Type));
        Assert.False(game.Home().goHandTutorial!.ActiveSelf);
        Assert.False(game.Home().goBattleHandTutorial!.ActiveSelf); // battles are still locked
    }
}
