namespace Catwalk.Game.Data;

/// <summary>
/// The items of one slot. Each slot has a class of its own (<see cref="HairAsset"/> and the rest)
/// so it can be asked for by class; the special-type arguments never narrow a lookup.
/// </summary>
public class EquipmentAsset : GameAsset
{
    public List<EquipmentItem> dataList = new();

    public EquipmentItem? GetData(int index, SpecialTypeEnum specialType) => dataList.Find(d => d.Index == index);

    public EquipmentItem? GetDataByIndex(int index, SpecialTypeEnum specialType) =>
        index >= 0 && index < dataList.Count ? dataList[index] : null;

    public int DataCount(SpecialTypeEnum specialType) => dataList.Count;

    public List<EquipmentItem> GetAllData() => dataList;

    /// <summary>
    /// The pair offered in one dress-up step: a free item not in <paramref name="excludeIndex"/>
    /// (whose index is appended to that list), then a different non-rewarded-video item that may
    /// be locked. Both draws are bounded; when one finds nothing it falls back to the best
    /// remaining item, with an error line. Fewer than two items come back only when the slot has
    /// fewer than two.
    /// </summary>
    public List<EquipmentItem> GetDataExclude(List<int> excludeIndex, SpecialTypeEnum specialType)
    {
        var result = new List<EquipmentItem>(2);
        var first = Draw(excludeIndex, mayBeLocked: false);
        if (first == null) return result;
        excludeIndex.Add(first.Index);
        result.Add(first);
        var second = Draw(excludeIndex, mayBeLocked: true, notIndex: first.Index);
        if (second != null) result.Add(second);
        return result;
    }

    private EquipmentItem? Draw(List<int> exclude, bool mayBeLocked, int? notIndex = null)
    {
        for (int draw = 0; draw < DataServices.MaxDraws; draw++)
        {
            int i = DataServices.Range(0, dataList.Count);
            var item = dataList.Find(d => d.Index == i);
            if (item != null && !exclude.Contains(i) && !item.IsRewardAdItem && (mayBeLocked || !item.IsLock)) return item;
        }
        // Relax the rule one step at a time, never offering the same item twice in a pair.
        var usable = dataList.FindAll(d => d.Index != notIndex);
        var pick = DataServices.PickAny(usable.FindAll(d => !exclude.Contains(d.Index) && !d.IsRewardAdItem && (mayBeLocked || !d.IsLock)))
            ?? DataServices.PickAny(usable.FindAll(d => !exclude.Contains(d.Index) && !d.IsRewardAdItem))
            ?? DataServices.PickAny(usable.FindAll(d => !exclude.Contains(d.Index)))
            ?? DataServices.PickAny(usable);
        DataServices.Error($"{GetType().Name}.GetDataExclude: no eligible item was drawn in {DataServices.MaxDraws} draws (excluded {string.Join(",", exclude)}); using {(pick == null ? "none" : "item " + pick.Index)}");
        return pick;
    }
}
