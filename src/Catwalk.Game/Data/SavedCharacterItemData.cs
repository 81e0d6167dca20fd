namespace Catwalk.Game.Data;

/// <summary>One saved outfit of the album (or, as the save's latest outfit, the home character).</summary>
[Serializable]
public class SavedCharacterItemData
{
    public int Index;
    public int CharacterIndex;
    public int PoseIndex;
    public List<StickerDataItem> StickerList = new();
    public List<AttachmentDataItem> equipmentList = new();

    /// <summary>
    /// Same character, and every slot of the other outfit that this one also wears holds the same
    /// item here (the first entry of that slot counts). Slots this outfit lacks are not compared,
    /// so the relation is not symmetric.
    /// </summary>
    public bool AreTheSame(SavedCharacterItemData compareData)
    {
        if (compareData.CharacterIndex != CharacterIndex) return false;
        foreach (var other in compareData.equipmentList)
        {
            var mine = equipmentList.Find(e => e.Type == other.Type);
            if (mine != null && mine.Index != other.Index) return false;
        }
        return true;
    }
}
