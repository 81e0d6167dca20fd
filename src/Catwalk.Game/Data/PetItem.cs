namespace Catwalk.Game.Data;

/// <summary>A pet; <c>sprite</c> is a sprite id.</summary>
[Serializable]
public class PetItem
{
    public int index;
    public string sprite = "";
}
