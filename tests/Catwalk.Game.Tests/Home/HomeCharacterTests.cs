/*
 * Checks which character stands on the home screen, what it wears and which pose it takes. Without
 * a stored character each show draws one at random, and with latestCharacterData in the save each
 * show rebuilds that one. Tests change the save, call ReturnHome, which also waits for the pose to
 * start, and then read the view and its catalogue record.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Popups;
using static Catwalk.Game.Tests.Home.HomeGame;

namespace Catwalk.Game.Tests.Home;

public class HomeCharacterTests
{
    [Fact]
    public void A_new_save_draws_a_character_at_every_show_and_dresses_it_in_the_pack_at_its_position()
    {
        using var game = PopupGame.AtHome();
        var packs = DataManager.Instance.GetAsset<FashionPackAsset>()!.dataList;
        var seen = new HashSet<int>();
        // Eight shows give the random draw room to vary, since the check after the loop needs at
        // least two different characters.
        for (int show = 0; show < 8; show++)
        {
            game.ReturnHome();
            var view = game.Home().character!;
            var record = Record(view);
            seen.Add(record.Index);
            // The record's Index also selects the pack, so character 2 wears the pack at position
            // 2.
            foreach (var item in packs[record.Index].packItemList)
                Assert.Equal(SkinOf(record, item), Wears(view, item.Type));
            Assert.Equal("pose_1", view.currentAnimationName);
        }
        Assert.True(seen.Count > 1, "the home character should be drawn again at each show");
        // Only the view now shown is left under the holder.
        Assert.Single(game.Home().characterHolder!.Children);
    }

    [Fact]
    public void A_stored_home_character_comes_back_at_every_show_in_its_outfit_and_pose()
    {
        using var game = PopupGame.AtHome();
        var outfit = new List<AttachmentDataItem>
        {
            new() { Type = EquipmentTypeEnum.Hair, Index = 2 },
            new() { Type = EquipmentTypeEnum.Shirt, Index = 5 },
            new() { Type = EquipmentTypeEnum.Skirt, Index = 7 },
            new() { Type = EquipmentTypeEnum.Shoe, Index = 1 },
        };
        // What the end of a makeover keeps as the home character.
        game.Save!.latestCharacterData = new SavedCharacterItemData { Index = 2, PoseIndex = 3, equipmentList = outfit };

        for (int show = 0; show < 3; show++)
        {
            game.ReturnHome();
            var view = game.Home().character!;
            var record = Record(view);
            Assert.Equal(2, record.Index);
            foreach (var item in outfit) Assert.Equal(SkinOf(record, item), Wears(view, item.Type));
            // PoseIndex counts from zero and the animation names from one, so index 3 plays
            // pose_4.
            Assert.Equal("pose_4", view.currentAnimationName);
        }
    }

    [Fact]
    public void A_home_character_missing_from_the_catalogue_leaves_the_previous_view()
    {
        using var game = PopupGame.AtHome();
        var before = game.Home().character!;
        // No catalogue entry has this index, so no new view can be built. The old one must stay as
        // the same object and not be destroyed.
        game.Save!.latestCharacterData = new SavedCharacterItemData { Index = 999 };
        game.ReturnHome();
        Assert.Same(before, game.Home().character);
        Assert.False(before.IsDestroyed);
    }

    [Fact]
    public void A_pose_no_cell_carries_falls_back_to_the_battle_idle()
    {
        using var game = PopupGame.AtHome();
        // Index 0 is a real character, so the view is built as usual and only the search for its
        // pose finds nothing.
        game.Save!.latestCharacterData = new SavedCharacterItemData { Index = 0, PoseIndex = 42 };
        game.ReturnHome();
        Assert.Equal("idle_battle", game.Home().character!.currentAnimationName);
    }

    [Fact]
    public void Hiding_the_home_screen_puts_the_character_and_the_gift_box_away()
    {
        using var game = PopupGame.AtHome();
        var home = game.Home();
        // The first box appears after about ten seconds. Without this wait it would be inactive
        // anyway and the check after hiding would prove nothing.
        game.Advance(10.2f);
        Assert.True(home.fallBoxController!.tfGiftBox!.ActiveSelf);
        home.HideCharacter();
        Assert.False(home.character!.SceneObject.ActiveSelf);
        Assert.False(home.fallBoxController.tfGiftBox.ActiveSelf);
        // Hiding only deactivates the view, so showing it again brings back the character without
        // a new draw.
        home.ShowCharacter();
        Assert.True(home.character.SceneObject.ActiveSelf);
    }
}
