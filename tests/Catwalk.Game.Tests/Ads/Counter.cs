namespace Catwalk.Game.Tests.AdsTests;

/// <summary>A completion callback that remembers how often it ran.</summary>
internal sealed class Counter
{
    public int Count { get; private set; }
    public Action Action => () => Count++;
}
