namespace Catwalk.Game.Data;

/// <summary>The task a daily quest counts.</summary>
public enum QuestType
{
    None = 0,
    DressUpGame = 1,
    BattleGame = 2,
    CosplayGame = 3,
    VisitLeaderboard = 4,
    VisitAlbum = 5,
    CompleteAll = 6,
}
