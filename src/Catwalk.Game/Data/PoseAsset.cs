namespace Catwalk.Game.Data;

public class PoseAsset : GameAsset
{
    public List<PoseData> dataList = new();

    /// <summary>The pose with that <c>Index</c> (the pose lookup bears the dance lookup's name).</summary>
    public PoseData? GetDanceData(int index) => dataList.Find(d => d.Index == index);

    public List<PoseData> GetAllData() => dataList;
}
