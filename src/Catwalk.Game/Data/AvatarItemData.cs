namespace Catwalk.Game.Data;

/// <summary>An avatar picture; it is named everywhere by <c>index</c>, never by list position.</summary>
[Serializable]
public class AvatarItemData
{
    public int index;
    public string sprite = "";
}
