/*
 * Finds a pet by its index field, whatever its list position, or draws one at random.
 */
namespace Catwalk.Game.Data;

public class PetAsset : GameAsset
{
    public List<PetItem> dataList = new();

    public PetItem? GetData(int index) => dataList.Find(d => d.index == index);

    public PetItem? GetRandomData()
    {
        // An empty list has no element to draw, so null is returned.
        if (dataList.Count == 0)
        {
            DataServices.Error("PetAsset.GetRandomData: there are no pets");
            return null;
        }
        return dataList[DataServices.Range(0, dataList.Count)];
    }

    public List<PetItem> GetAllData() => dataList;
}
