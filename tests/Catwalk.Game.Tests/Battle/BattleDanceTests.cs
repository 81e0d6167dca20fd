/*
 * Checks which dance each character performs in a battle and that a dance-off never adds a second
 * scoring. Each test builds its own seeded game with Player, puts the stage up with ShowStage, and
 * then works the dance panel by clicks and simulated time. The chosen dance travels through
 * DataManager.Instance.selectedAnim, which the tests compare with the animation names of the two
 * stage characters. Two tests shorten the dance lists in the loaded DanceAsset, and that has to
 * happen before the ShowStage call meant to see them.
 */
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using static Catwalk.Game.Tests.Battle.BattleGame;

namespace Catwalk.Game.Tests.Battle;

/// <summary>The dance panel of the battle stage and the dance-off it starts.</summary>
public class BattleDanceTests
{
    private const string Cells = StageHud + "selectDance/panel/cells/";

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 6)] // a locked dance: the tap unlocks it
    [InlineData(3, 7)]
    public void The_dance_chosen_during_the_countdown_stands(int cell, int seed)
    {
        using var game = Player(seed);
        var stage = game.ShowStage();
        game.Click(StageHud + "btnDances");
        game.Advance(0.6f);
        game.Click(Cells + "dance" + cell);
        // The list index and the number in the clicked object's name must agree: cell 2 is both
        // danceUIItemList[2] and "dance2".
        var item = stage.selectDanceUIController!.danceUIItemList[cell];
        Assert.True(item.IsSelected);
        Assert.False(item.IsLock);
        Assert.True(stage.selectDanceUIController.goBtnDance!.ActiveSelf);
        var chosen = item.GetDanceData()!;

        game.AdvanceUntil(() => stage.IsScoring, 6f, "the scoring");
        game.Advance(1.2f);
        // Compared by reference, after scoring has begun, so a random draw at the end of the
        // countdown that replaced the choice would be caught.
        Assert.Same(chosen, DataManager.Instance.selectedAnim);
        Assert.Equal(chosen.animName, stage.PlayerCharacter!.currentAnimationName);
        Assert.Equal(chosen.animName, stage.OpponentCharacter!.currentAnimationName);
    }

    [Fact]
    public void Without_a_choice_the_dance_is_drawn_from_the_shown_cells()
    {
        using var game = Player();
        // This battle's character has one dance fewer than the last one's.
        var stage = game.ShowStage(level: 0);
        Assert.Equal(4, stage.selectDanceUIController!.danceUIItemList.Count(c => c.SceneObject.ActiveSelf));
        var set = DataManager.Instance.GetAsset<DanceAsset>()!.GetDanceData(CharacterEnum.sophia)!;
        var dropped = set.danceList[^1];
        // The list is changed in place after a showing that filled four cells, so the next showing
        // has to hide the fourth instead of leaving the old dance on offer.
        set.danceList.RemoveAt(set.danceList.Count - 1);
        stage = game.ShowStage(level: 1);
        var panel = stage.selectDanceUIController!;
        Assert.Equal(3, panel.danceUIItemList.Count(c => c.SceneObject.ActiveSelf));
        Assert.False(panel.danceUIItemList[3].SceneObject.ActiveSelf);
        // The draw is random, so it is repeated: an even draw over four cells would miss the
        // hidden one 60 times running with a chance of about 0.75^60, or 3 in 100 million.
        for (int i = 0; i < 60; i++)
        {
            panel.GetRandomDance();
            Assert.Contains(DataManager.Instance.selectedAnim, set.danceList);
        }
        Assert.NotSame(dropped, DataManager.Instance.selectedAnim);
    }

    [Fact]
    public void A_dance_off_leads_into_the_one_scoring_of_the_showing()
    {
        using var game = Player(seed: 9);
        var save = game.Save!;
        var stage = game.ShowStage();
        game.Click(StageHud + "btnDances");
        game.Advance(0.6f);
        game.Click(Cells + "dance1");
        var mine = DataManager.Instance.selectedAnim!;
        game.Click(StageHud + "btnDance");
        Assert.True(stage.IsDancingOff);

        // The countdown ends while the player dances alone: the opponent comes on, no scoring yet.
        game.Advance(5f);
        Assert.NotNull(stage.OpponentCharacter);
        Assert.Equal(0, stage.ScoringsStarted);
        Assert.Equal(mine.animName, stage.PlayerCharacter!.currentAnimationName);
        game.Advance(7f);
        Assert.NotEqual(mine.animName, stage.OpponentCharacter!.currentAnimationName);

        game.WaitForResult();
        Assert.Equal(1, stage.ScoringsStarted);
        stage.OnBtnDanceClick(); // too late for another
        Assert.False(stage.IsDancingOff);
        game.Advance(30f);
        // The extra 30 seconds give a second scoring time to run; it would raise totalGame to 2
        // and push totalScore above this battle's playerScore.
        Assert.Equal(1, save.totalGame);
        Assert.Equal(stage.playerScore, save.totalScore);
    }

    [Fact]
    public void A_set_of_one_dance_still_dances_off_to_the_result()
    {
        using var game = Player(seed: 3);
        // Keeps the first dance of each set, so no set has a different dance to give the opponent.
        // RemoveRange needs at least one entry here, since an empty list would pass a count of -1
        // and throw.
        foreach (var set in DataManager.Instance.GetAsset<DanceAsset>()!.dataList) set.danceList.RemoveRange(1, set.danceList.Count - 1);
        var stage = game.ShowStage();
        game.Click(StageHud + "btnDances");
        game.Advance(0.6f);
        game.Click(Cells + "dance0");
        game.Click(StageHud + "btnDance");
        game.WaitForResult();
        Assert.Equal("dance1", stage.OpponentDance(DataManager.Instance.selectedAnim)!.animName);
        Assert.Equal(1, stage.ScoringsStarted);
        Assert.Equal(1, game.Save!.totalGame);
    }
}
