namespace Catwalk.Game.Battle;

/// <summary>What the stage asks of the photo finish while that screen has no camera effect of its
/// own yet; once it has one, its own method is the one called.</summary>
internal static class EndgameHandOver
{
    public static void ShowFx(this ScreenEndgameBattle screen) { }
}
