/*
 * Builds one avatar cell on the ranking popup's board and takes it through filling, selecting,
 * deselecting and emptying, reading the result from its visible parts.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using Catwalk.Game.Profile;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Tests.Battle.Ranking;

public class RankingAvatarCellTests
{
    [Fact]
    public void An_avatar_cell_remembers_the_identifier_not_the_position_and_hides_for_nothing()
    {
        using var game = PopupGame.AtHome();
        var parent = game.Find("Canvas/Popups/PopupRanking/board");
        var cell = PopupPlayerProfile.BuildAvatarCell(parent, new System.Numerics.Vector2(200, 200));
        var roster = DataManager.Instance.GetAsset<OpponentAsset>()!;
        // Index 42 is paired with the sprite at roster position 3, so a cell that stored the
        // position would report 3 and fail.
        var avatar = new AvatarItemData { index = 42, sprite = roster.AvatarList[3].sprite };

        cell.SetData(avatar);
        Assert.True(cell.SceneObject.ActiveSelf);
        Assert.Equal(42, cell.AvatarIndex);
        Assert.Equal(avatar.sprite, cell.GetSprite()!.Id);
        Assert.False(cell.goSelected!.ActiveSelf || cell.goTick!.ActiveSelf);
        cell.OnSelect();
        Assert.True(cell.goSelected.ActiveSelf && cell.goTick.ActiveSelf);
        cell.OnDeselect();
        Assert.False(cell.goSelected.ActiveSelf || cell.goTick.ActiveSelf);

        // Null data is the way to blank a cell: it switches its object off.
        cell.SetData(null);
        Assert.False(cell.SceneObject.ActiveSelf);
    }
}
