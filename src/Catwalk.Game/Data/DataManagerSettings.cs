namespace Catwalk.Game.Data;

/// <summary>What the main scene sets on its <see cref="DataManager"/>: the outfit slots and the battle unlock.</summary>
[Serializable]
public class DataManagerSettings
{
    public int modeBattleRequire;
    public List<AttachmentDataItem> equipmentList = new();
}
