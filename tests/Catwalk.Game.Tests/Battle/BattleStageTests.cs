using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Battle;

public class BattleStageTests
{
    [Fact]
    public void Smoke()
    {
        using var game = BattleGame.Player();
        var stage = game.ShowStage();
        game.WaitForResult();
        Assert.Equal(1, game.Save!.totalGame);
    }
}
