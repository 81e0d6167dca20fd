namespace Catwalk.Game.Rhythm;

/// <summary>The miss line: a note that reaches it unbroken costs a life.</summary>
public sealed class CheckDie : Engine.ViewComponent
{
    public const string Tag = "CheckDie";
}
