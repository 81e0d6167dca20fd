using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Battle.Ranking;
using Catwalk.Game.DressUp;

namespace Catwalk.Game.Battle;

/// <summary>
/// The winner's photo finish (a <see cref="PhotoScreen"/>: flash, filing, the way home) on the
/// stage the show was played on, with the ranking below showing where the player now stands.
/// </summary>
public partial class ScreenEndgameBattle : PhotoScreen
{
    public RankUIItemController? rankUIItemController;
    public ScrollView? rankScrollView;

    public override void OnShow()
    {
        SetBG(UIManager.Instance.GetScreen<ScreenResult>()?.imgBG?.Sprite);
        base.OnShow();
        LoadRanking();
    }

    /// <summary>The rows around the player and the podium, with the player's row in view.</summary>
    public void LoadRanking()
    {
        // Runs before the scroll step below, because it sets PlayerRow and fills the rows that
        // PlayerRowScrollPosition counts.
        rankUIItemController?.LoadRankData();
        rankUIItemController?.LoadTop3();
        if (rankScrollView == null) return;
        // Momentum left from an earlier drag could carry the list away from the row about to be
        // centred.
        rankScrollView.StopMovement();
        // The rows are laid out at the end of the frame; centre the player's row once they are.
        Host.Tweens.DelayedCall(0f, () =>
        {
            if (isShowing && rankUIItemController != null)
                rankScrollView.VerticalNormalizedPosition = rankUIItemController.PlayerRowScrollPosition(rankScrollView.Viewport.SizeDelta.Y);
        }).SetTarget(rankScrollView);
    }

    protected override float CharacterViewScale => CharacterScale;
}
