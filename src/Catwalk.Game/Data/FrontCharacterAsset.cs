namespace Catwalk.Game.Data;

/// <summary>Character view template ids; read by nothing.</summary>
public class FrontCharacterAsset : GameAsset
{
    public List<string> dataList = new();

    public List<string> GetAllData() => dataList;
}
