/*
 * Checks the level list on ScreenHome: how cards are filled and reused, how far the list scrolls,
 * how the highlight moves, and what a card and the header buttons do. Tests start from
 * AtLevelList, which opens the list in a running game, and then click, drag or call the screen
 * directly. Expected values come from the LevelAsset list in the shared DataManager, which one
 * test shortens to see cards hidden.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Home;

public class LevelListTests
{
    private const string Cards = "Canvas/Screens/ScreenHome/scroll/content/";

    /// <summary>
    /// Hiding ScreenInGame leaves ScreenHome as the only screen showing, which the checks of
    /// ShowingScreens rely on. The mode is set before the screen is shown, and the last step lets
    /// the new cards settle. The caller owns the returned game and must dispose it.
    /// </summary>
    private static GameDriver AtLevelList()
    {
        var game = GameDriver.StartAtMainScene();
        game.Advance(0.2f);
        game.Save!.tutorial.IsFirstMakeoverPlay = false;
        game.UI.HideScreen("ScreenInGame");
        DataManager.Instance.currentGameMode = GameModeEnum.DressUp;
        game.UI.ShowScreen<ScreenHome>();
        game.Step();
        return game;
    }

    [Fact]
    public void One_card_per_level_with_the_four_pictures_taken_in_turn()
    {
        using var game = AtLevelList();
        var screen = game.Screen<ScreenHome>();
        var levels = DataManager.Instance.GetAsset<LevelAsset>()!.dataList;
        Assert.Equal(7, levels.Count);
        Assert.False(screen.cellItem!.SceneObject.ActiveSelf);
        // Only active cards are counted, because the list can also hold hidden ones left from a
        // longer catalogue.
        Assert.Equal(levels.Count, screen.levelUIItemList.Count(c => c.SceneObject.ActiveSelf));
        for (int i = 0; i < levels.Count; i++)
        {
            var card = screen.levelUIItemList[i];
            Assert.Same(levels[i], card.LevelItem);
            Assert.Equal(levels[i].Name, card.txtName!.Text);
            Assert.Equal(levels[i].Icon, card.imgIcon!.Sprite!.Id);
            // The remainder by 4 repeats the pictures: card 4 takes picture 0 again and card 5
            // picture 1, which the two checks after the loop confirm directly.
            Assert.Equal(screen.Bgs[i % 4], card.imgBG!.Sprite!.Id);
            Assert.Equal(screen.Decors[i % 4], card.imgDecor!.Sprite!.Id);
        }
        Assert.Equal(screen.levelUIItemList[0].imgBG!.Sprite, screen.levelUIItemList[4].imgBG!.Sprite);
        Assert.Equal(screen.levelUIItemList[1].imgDecor!.Sprite, screen.levelUIItemList[5].imgDecor!.Sprite);
    }

    [Fact]
    public void The_last_card_scrolls_clear_of_the_banner_strip()
    {
        using var game = AtLevelList();
        var screen = game.Screen<ScreenHome>();
        var last = screen.levelUIItemList.Last(c => c.SceneObject.ActiveSelf).SceneObject;
        // Repeated long drags, each with a second to come to rest, bring the list to its end
        // whatever a single drag covers.
        for (int i = 0; i < 4; i++)
        {
            game.Drag("Canvas/Screens/ScreenHome/scroll", new System.Numerics.Vector2(0, -900), 0.3f);
            game.Advance(1f);
        }
        var rect = last.Rect!;
        var bottom = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(rect.LocalRect.Center.X, rect.LocalRect.YMin), last.WorldMatrix);
        // This is a canvas Y that grows downwards, so CanvasHeight minus it is the gap between the
        // card's lower edge and the bottom of the screen. That gap must be at least the banner's
        // height.
        float fromScreenBottom = Engine.Input.InputQueue.WorldToCanvas(bottom).Y;
        Assert.True(Engine.Rendering.DrawListBuilder.CanvasHeight - fromScreenBottom >= Ads.House.HouseAdLayer.BannerHeight,
            $"the last card ends {Engine.Rendering.DrawListBuilder.CanvasHeight - fromScreenBottom} px above the bottom");
    }

    [Fact]
    public void Cards_are_rebuilt_at_every_showing_and_surplus_ones_hide()
    {
        using var game = AtLevelList();
        var screen = game.Screen<ScreenHome>();
        game.Click("Canvas/Screens/ScreenHome/header/btnHome");
        var levels = DataManager.Instance.GetAsset<LevelAsset>()!.dataList;
        // Seven levels become five. At the next showing the seven cards stay in the list, and
        // cards 5 and 6 are switched off rather than removed.
        levels.RemoveRange(5, 2);
        game.UI.HideScreen("ScreenStart");
        game.UI.ShowScreen<ScreenHome>();
        Assert.Equal(7, screen.levelUIItemList.Count);
        Assert.Equal([true, true, true, true, true, false, false], screen.levelUIItemList.Select(c => c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_highlight_walks_the_cards_and_starts_over_at_the_first_after_a_return()
    {
        using var game = AtLevelList();
        var screen = game.Screen<ScreenHome>();
        float Scale(int i) => screen.levelUIItemList[i].SceneObject.LocalScale.X;

        // Stops 0.02 s short of the first card's peak, where its scale is just under 1.05 and the
        // next card has not moved.
        game.Advance(ScreenHome.HighlightHalfSeconds - 0.02f);
        Assert.InRange(Scale(0), 1.04f, 1.05f);
        Assert.Equal(1f, Scale(1));
        // The clock now stands 0.03 s past a full rise and fall, so the first card is back at 1,
        // compared to three decimals.
        game.Advance(ScreenHome.HighlightHalfSeconds + 0.05f);
        Assert.Equal(1f, Scale(0), 3);
        game.Advance(0.65f); // 1.28 s: the second pass, a second after the first, nears its peak
        Assert.InRange(Scale(1), 1.04f, 1.05f);
        // One more pass moves the clock from 1.28 s to 2.28 s, the same point of the third card's
        // turn.
        game.Advance(ScreenHome.HighlightPassSeconds);
        Assert.InRange(Scale(2), 1.04f, 1.05f);

        // OnHide has to put the scales back and also end the walk; the two seconds that follow
        // would show a pass that was still scheduled.
        screen.OnHide();
        Assert.All(screen.levelUIItemList, c => Assert.Equal(1f, c.SceneObject.LocalScale.X));
        game.Advance(2f);
        Assert.All(screen.levelUIItemList, c => Assert.Equal(1f, c.SceneObject.LocalScale.X));

        // The walk had reached the third card before the hide, so a first card near its peak now
        // proves a restart and not a continuation.
        screen.OnShow();
        game.Advance(ScreenHome.HighlightHalfSeconds - 0.02f);
        Assert.InRange(Scale(0), 1.04f, 1.05f);
        Assert.All(screen.levelUIItemList.Skip(1), c => Assert.Equal(1f, c.SceneObject.LocalScale.X));
    }

    [Fact]
    public void A_card_starts_a_makeover_of_its_level_without_changing_the_mode()
    {
        using var game = AtLevelList();
        var data = DataManager.Instance;
        // The level and special type are preset so that the click has earlier values to replace
        // with those of list entry 3.
        data.currentSpecialType = SpecialTypeEnum.cameraMan;
        data.CurrentLRLevel = 5;
        int pulses = game.Host.Vibration.Pulses.Count;
        game.Click(Cards + "LevelUIItem3");
        Assert.Equal(["ScreenInGame"], game.ShowingScreens);
        var level = data.GetAsset<LevelAsset>()!.dataList[3];
        Assert.Equal((level.Index, level.SpecialType), (data.CurrentLRLevel, data.currentSpecialType));
        Assert.Equal(GameModeEnum.DressUp, data.currentGameMode);
        // The count is compared with the one taken just before the click, so pulses from the
        // start-up do not matter.
        Assert.Equal(pulses + 1, game.Host.Vibration.Pulses.Count);
    }

    [Fact]
    public void Home_and_settings_buttons()
    {
        using var game = AtLevelList();
        game.Click("Canvas/Screens/ScreenHome/header/btnSetting");
        game.Advance(0.35f);
        Assert.Contains("PopupSetting", game.OpenPopups);
        Assert.Equal(["ScreenHome"], game.ShowingScreens);
        // The popup is closed and given time to go before the next click, so that it cannot cover
        // the header button.
        game.UI.HidePopup("PopupSetting");
        game.Advance(0.35f);

        game.Click("Canvas/Screens/ScreenHome/header/btnHome");
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
    }
}
