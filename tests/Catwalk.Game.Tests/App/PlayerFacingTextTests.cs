/*
 * Checks what the player can read and be invited to in a game standing at home: labels must not
 * contain the name of a screen or popup, and house ad invitations must lead only to open modes.
 */
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads.House;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Popups;

namespace Catwalk.Game.Tests.App;

public class PlayerFacingTextTests
{
    [Fact]
    public void No_screen_or_popup_shows_the_name_of_its_code()
    {
        using var game = PopupGame.AtHome();
        var names = game.Screens.Keys.Concat(game.Popups.Keys).ToList();
        var views = game.Screens.Values.Select(s => s.SceneObject).Concat(game.Popups.Values.Select(p => p.SceneObject));
        foreach (var view in views)
            foreach (var label in view.GetComponentsInChildren<Label>())
                Assert.DoesNotContain(names, n => label.Text.Contains(n, StringComparison.Ordinal));
    }

    [Fact]
    public void House_ads_only_invite_to_modes_that_are_built_and_open()
    {
        using var game = PopupGame.AtHome();
        // With no makeover counted and no unlock by advertisement, Solo is closed, which gives the
        // draw a mode it has to avoid.
        game.Save!.dressUpGameCount = 0;
        game.Save.isUnlockBattleByAds = false;
        Assert.False(ModeAvailability.IsOpen(GameModeEnum.Solo));
        Assert.True(ModeAvailability.IsOpen(GameModeEnum.DressUp));
        // The draw is random, so it is repeated to give a closed mode a fair chance of turning up.
        for (int i = 0; i < 40; i++)
        {
            var invitation = HouseAdLayer.DrawInvitation(game.Host.Random);
            Assert.True(ModeAvailability.IsOpen(invitation.Mode), invitation.Title);
        }
    }
}
