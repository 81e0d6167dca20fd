namespace Catwalk.Game.Data;

/// <summary>Character type; item skins are named per character type.</summary>
public enum CharacterEnum
{
    none = 0,
    velmora = 1,
    sophia = 2,
    amanda = 3,
    sheep = 4,
    grubbo = 5,
    camera_man = 6,
    camera_woman = 7,
}
