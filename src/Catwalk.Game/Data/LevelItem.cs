namespace Catwalk.Game.Data;

/// <summary>A dress-up level; level n is played by character n. Icons are sprite ids.</summary>
[Serializable]
public class LevelItem
{
    public int Index;
    public CharacterEnum Type;
    public string Name = "";
    public string Icon = "";
    public string ThemeIcon = "";
    public SpecialTypeEnum SpecialType;
}
