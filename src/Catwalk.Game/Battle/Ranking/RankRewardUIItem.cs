using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle.Ranking;

/// <summary>
/// One rank reward of the strip: the place it asks for, a bar of how close the player is, and
/// whether it is locked, claimable or claimed. An empty table reaches nothing: a player who has
/// no place yet has earned no reward.
/// </summary>
public class RankRewardUIItem : ViewComponent
{
    /// <summary>Places within this distance of a reward fill its bar.</summary>
    public const int BarSpan = 50;
    /// <summary>From this place up the rewards ask for the place itself, not the one before it.</summary>
    public const int PodiumPlaces = 2;

    public Image? ImgProcess;
    public SceneObject? goReached;
    public SceneObject? goCanClaim;
    public SceneObject? goClaimed;
    public Label? txtRank;
    public RectMask? mask;
    public Button? button;
    public RankRewardDataItem? data;
    public bool claimed;
    public bool canClaim;

    public bool CanClaim => canClaim;

    public int GetIndex() => data?.Index ?? -1;

    public void SetData(RankRewardDataItem? data, bool isShowReward)
    {
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        var save = DataManager.Instance.GetData<DataUser>()!.DataSave;
        var table = save.rankData ??= new CharacterRankData();
        int place = table.SortByBattleScoreAndGetRank(save.totalScore);
        Show(data, place, table.RankList.Count > 0);
    }

    /// <summary>Shows the reward for a player at <paramref name="place"/> (from 0).</summary>
    public void Show(RankRewardDataItem data, int place, bool ranked)
    {
        SceneObject.SetActive(true);
        this.data = data;
        if (mask != null) mask.Enabled = true;
        int require = data.RankRequire;
        if (txtRank != null)
            txtRank.Text = (require <= PodiumPlaces ? require + 1 : require).ToString(CultureInfo.InvariantCulture);

        claimed = data.Claimed;
        bool reached = ranked && IsReached(place, require);
        canClaim = reached && !claimed;
        goReached?.SetActive(reached);
        if (ImgProcess != null) ImgProcess.FillAmount = reached ? 1f : ranked ? Fill(place, require) : 0f;
        goCanClaim?.SetActive(canClaim);
        goClaimed?.SetActive(claimed);
    }

    public static bool IsReached(int place, int require) => place <= PodiumPlaces ? place <= require : place < require;

    /// <summary>The bar of a reward not reached: how far into the last fifty places before it the player is.</summary>
    private float Fill(int place, int require)
    {
        if (place <= PodiumPlaces) return 0f;
        if ((long)place - require >= BarSpan)
        {
            Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "rank {0} fill amount 0f", require));
            return 0f;
        }
        float fill = (require - place + BarSpan) / (float)BarSpan;
        Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "rank {0} fill amount {1}", require, fill));
        return fill;
    }

    public void OnClaim()
    {
        claimed = true;
        canClaim = false;
        goCanClaim?.SetActive(false);
        goClaimed?.SetActive(true);
    }

    public void RemoveMask()
    {
        if (mask != null) mask.Enabled = false;
    }
}
