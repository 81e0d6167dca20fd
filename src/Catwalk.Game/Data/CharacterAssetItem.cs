namespace Catwalk.Game.Data;

/// <summary>A character; <c>Character</c> is the id of its character view template.</summary>
[Serializable]
public class CharacterAssetItem
{
    public int Index;
    public CharacterEnum Type;
    public string Character = "";
    public SpecialTypeEnum SpecialType;
}
