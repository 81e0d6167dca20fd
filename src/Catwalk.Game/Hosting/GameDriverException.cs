namespace Catwalk.Game.Hosting;

/// <summary>A driver step could not be carried out (missing, inactive or covered object, time-out).</summary>
public sealed class GameDriverException(string message) : Exception(message);
