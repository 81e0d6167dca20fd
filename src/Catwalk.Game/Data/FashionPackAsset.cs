namespace Catwalk.Game.Data;

public class FashionPackAsset : GameAsset
{
    public List<FashionPackItem> dataList = new();

    /// <summary>The pack at that list position; the special type does not narrow it.</summary>
    public FashionPackItem? GetData(int index, SpecialTypeEnum specialType) =>
        index >= 0 && index < dataList.Count ? dataList[index] : null;

    /// <summary>A uniformly random pack; the argument is not used.</summary>
    public FashionPackItem? GetRandomData(int index)
    {
        if (dataList.Count == 0)
        {
            DataServices.Error("FashionPackAsset.GetRandomData: there are no fashion packs");
            return null;
        }
        return dataList[DataServices.Range(0, dataList.Count)];
    }

    public int GetCount(SpecialTypeEnum specialType) => dataList.Count;

    public List<FashionPackItem> GetAllData() => dataList;
}
