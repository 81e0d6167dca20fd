namespace Catwalk.Game.Data;

/// <summary>
/// A rhythm song. <c>AudioBGR</c> is a clip id, <c>imLogo</c> a sprite id, <c>txtInfor</c> the
/// chart in its text form ({"Items":[{"_idTime":..,"_longTime":..}]}).
/// </summary>
[Serializable]
public class InforClickMusic
{
    public string nameSong = "";
    public string nameAuthor = "";
    public typeLevel typeLevelPlay;
    public int Pice;
    public int character;
    public string AudioBGR = "";
    public float timeDelay;
    public string imLogo = "";
    public TextResource? txtInfor;
    public List<InforClick> ListTime = new();
}
