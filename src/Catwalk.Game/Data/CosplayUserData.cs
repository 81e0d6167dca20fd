namespace Catwalk.Game.Data;

/// <summary>Cosplay progress: one entry per unlocked sample.</summary>
[Serializable]
public class CosplayUserData
{
    public List<CosplayUserDataItem> Data = new();

    public CosplayUserData() { }

    /// <summary>A new list holding the same entries as the other.</summary>
    public CosplayUserData(CosplayUserData other) => Data = new List<CosplayUserDataItem>(other.Data);
}
