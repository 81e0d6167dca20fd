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
    public const string LevelMenu = "LevelMenu";
    public const int LevelMenuIndex = 3;
    /// <summary>The chart authoring tool; opened with --scene only.</summary>
    public const string ChartRecorder = "ChartRecorder";
    public const int ChartRecorderIndex = 4;
}
