namespace Catwalk.Game.Character;

/// <summary>The animation a group of hand renderers is re-sorted for; <c>all</c> is reset on every change.</summary>
public enum AnimNameEnum
{
    all = 0,
    congrat = 1,
    congrat2 = 2,
    dance1 = 3,
    dance3 = 4,
    dance4 = 5,
    dance2 = 6,
}
