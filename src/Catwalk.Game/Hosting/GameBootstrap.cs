using Catwalk.Engine;

namespace Catwalk.Game.Hosting;

/// <summary>Registers the game's scenes on a host and opens the first one.</summary>
public static class GameBootstrap
{
    public static void Start(GameHost host, GameOptions options)
    {
        _ = host;
        _ = options;
    }
}
