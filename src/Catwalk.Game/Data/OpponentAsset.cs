namespace Catwalk.Game.Data;

/// <summary>The opponent roster: rival names and the avatars offered to everyone.</summary>
public class OpponentAsset : GameAsset
{
    public TextResource? fileCsvOpponentName;
    public List<AvatarItemData> AvatarList = new();
    public List<RankItemData> RankDataList = new();

    /// <summary>A random name and an independently drawn avatar identifier (name first).</summary>
    public OpponentItemData GetRandomOpponent()
    {
        var result = new OpponentItemData();
        if (RankDataList.Count > 0) result.Name = RankDataList[DataServices.Range(0, RankDataList.Count)].Name;
        if (AvatarList.Count > 0) result.AvatarIndex = AvatarList[DataServices.Range(0, AvatarList.Count)].index;
        return result;
    }

    /// <summary>The picture of the avatar with that identifier, or null.</summary>
    public string? GetAvatarSprite(int index) => AvatarList.Find(a => a.index == index)?.sprite;

    public List<AvatarItemData> GetAllAvatar() => AvatarList;

    public List<RankItemData> GetAllRankData() => RankDataList;

    /// <summary>
    /// Rebuilds <see cref="RankDataList"/> from the names source: commas and line feeds are equal
    /// separators, every piece (even an empty one) is one trimmed name at its position.
    /// </summary>
    public void GetCsvData()
    {
        RankDataList.Clear();
        if (fileCsvOpponentName == null) return;
        var pieces = fileCsvOpponentName.text.Split(',', '\n');
        for (int i = 0; i < pieces.Length; i++)
            RankDataList.Add(new RankItemData { Index = i, Name = pieces[i].Trim() });
    }
}
