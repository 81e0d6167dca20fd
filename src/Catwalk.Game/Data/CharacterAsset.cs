namespace Catwalk.Game.Data;

/// <summary>The dressable characters and the characters that deliver items in a makeover.</summary>
public class CharacterAsset : GameAsset
{
    public List<CharacterAssetItem> dataList = new();
    public List<CharacterAssetItem> deliverDataList = new();

    public CharacterAssetItem? GetData(int index) => dataList.Find(d => d.Index == index);

    public List<CharacterAssetItem> GetAllData() => dataList;

    public List<CharacterAssetItem> GetAllDeliverData() => deliverDataList;

    /// <summary>
    /// A random deliverer of the given special type whose index is not the excluded one. The draw
    /// is bounded; when it finds nobody it falls back to any other deliverer, with an error line.
    /// </summary>
    public CharacterAssetItem? GetDeliverData(int excludeIndex, SpecialTypeEnum specialType)
    {
        for (int draw = 0; draw < DataServices.MaxDraws; draw++)
        {
            int r = DataServices.Range(0, deliverDataList.Count);
            var item = deliverDataList.Find(d => d.Index == r);
            if (item != null && r != excludeIndex && item.SpecialType == specialType) return item;
        }
        var matching = deliverDataList.FindAll(d => d.Index != excludeIndex && d.SpecialType == specialType);
        var others = deliverDataList.FindAll(d => d.Index != excludeIndex);
        var pick = DataServices.PickAny(matching) ?? DataServices.PickAny(others) ?? DataServices.PickAny(deliverDataList);
        DataServices.Error($"GetDeliverData: no deliverer of type {specialType} other than {excludeIndex} was drawn in {DataServices.MaxDraws} draws; using {(pick == null ? "none" : "deliverer " + pick.Index)}");
        return pick;
    }
}
