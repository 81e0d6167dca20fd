using Catwalk.Engine.Services;

namespace Catwalk.Game.Battle;

/// <summary>
/// How many points a side gets: two reveals a battle, each the sum of three draws of 8 to 10, so
/// 24 to 30 a reveal and 48 to 60 a battle; the opponent gives way by one point where the totals
/// would tie, so a battle is never drawn.
/// </summary>
public static class BattleScoreRule
{
    public const int DrawMin = 8;
    public const int DrawMaxExclusive = 11;
    public const int DrawsPerReveal = 3;
    public const int Reveals = 2;
    public const int MinBattleScore = Reveals * DrawsPerReveal * DrawMin;
    public const int MaxBattleScore = Reveals * DrawsPerReveal * (DrawMaxExclusive - 1);

    public static int DrawIncrease(RandomSource random)
    {
        int sum = 0;
        for (int i = 0; i < DrawsPerReveal; i++) sum += random.Range(DrawMin, DrawMaxExclusive);
        return sum;
    }

    /// <summary>The opponent's last increase, lowered by one where it would tie the totals.</summary>
    public static int AvoidTie(int playerScore, int playerIncrease, int opponentScore, int opponentIncrease) =>
        opponentScore + opponentIncrease == playerScore + playerIncrease ? opponentIncrease - 1 : opponentIncrease;

    /// <summary>The player wins unless the opponent scored more.</summary>
    public static bool IsWin(int playerScore, int opponentScore) => opponentScore <= playerScore;
}
