namespace Catwalk.Game.Rhythm;

/// <summary>Marks a note the recorder added during this session.</summary>
public sealed class InforAddNote : Engine.ViewComponent
{
}
