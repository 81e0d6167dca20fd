namespace Catwalk.Game.Data;

/// <summary>The skin that shows an item on one character type.</summary>
[Serializable]
public class SkinNameItem
{
    public CharacterEnum Type;
    public string SkinName = "";
}
