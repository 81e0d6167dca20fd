namespace Catwalk.Game.Hosting;

/// <summary>The scenes of the build, by name and build index.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const int LoadingIndex = 0;
    public const string Home = "Home";
    public const int HomeIndex = 1;
    public const string GamePlay = "GamePlay";
    public const int GamePlayIndex = 2;
}
