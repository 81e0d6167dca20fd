using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle.Ranking;

/// <summary>One row of the ranking list: place, avatar, name and battle score; the player's row is highlighted.</summary>
public class RankUIItem : ViewComponent
{
    public Image? ImgAvatar;
    public Label? txtRankNumber;
    public Label? txtName;
    public Label? txtBattleScore;
    public SceneObject? goHighlight;
    public SceneObject? goSubHighlight;
    public bool isPlayer;
    public CharacterRankItemData? data;
    /// <summary>The text colours of an ordinary row and of the player's row.</summary>
    public Color textColor = UiKit.Plum;
    public Color playerTextColor = Color.White;

    public virtual void SetData(CharacterRankItemData? data, bool isPlayer)
    {
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        this.data = new CharacterRankItemData(data);
        this.isPlayer = isPlayer;
        // A rival whose avatar left the roster keeps the picture the row showed before.
        var sprite = DataManager.HasInstance ? DataManager.Instance.GetAsset<OpponentAsset>()?.GetAvatarSprite(data.AvatarIndex) : null;
        if (ImgAvatar != null && sprite != null) ImgAvatar.Sprite = Host.Sprites.Get(sprite);
        if (txtRankNumber != null) txtRankNumber.Text = string.Format(CultureInfo.InvariantCulture, "#{0}", data.CurrentRank + 1L);
        if (txtName != null) txtName.Text = data.Name;
        if (txtBattleScore != null) txtBattleScore.Text = data.BattleScore.ToString(CultureInfo.InvariantCulture);
        goHighlight?.SetActive(isPlayer);
        goSubHighlight?.SetActive(isPlayer);
        var color = isPlayer ? playerTextColor : textColor;
        foreach (var label in new[] { txtRankNumber, txtName, txtBattleScore })
            if (label != null) label.Color = color;
    }
}
