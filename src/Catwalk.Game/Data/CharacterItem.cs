namespace Catwalk.Game.Data;

/// <summary>A character view template reference; declared for completeness, read by nothing.</summary>
[Serializable]
public class CharacterItem
{
    public string characterController = "";
}
