using Catwalk.Game.App;

namespace Catwalk.Game.Battle.Ranking;

/// <summary>Stands in for the ranking before the player has a place: an invitation to a first battle.</summary>
public partial class PopupWarningRanking : PopupBase
{
    private bool closing;

    public override void OnShow()
    {
        closing = false;
        base.OnShow();
    }

    public override void OnHide()
    {
        closing = true;
        base.OnHide();
    }

    public void OnBtnExitClick()
    {
        if (!IsBoardSettled || closing) return;
        ButtonFeedback.Play();
        OnHide();
    }

    public void OnBtnBattleClick()
    {
        if (!IsBoardSettled || closing) return;
        ButtonFeedback.Play();
        OnHide();
        PopupRanking.StartBattle();
    }
}
