using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

/// <summary>Asks to confirm leaving a round for the home screen; the caller supplies what leaving does.</summary>
public partial class PopupBackToHome : PopupBase
{
    public Button? btnConfirm;

    /// <summary>The listeners given to the confirm button in code, run in order on a tap.</summary>
    private readonly List<Action> confirmListeners = new();

    /// <summary>Called right after the popup is shown; replaces what the last caller asked for.</summary>
    public void ShowWithAction(Action action)
    {
        confirmListeners.Clear();
        confirmListeners.Add(action);
        confirmListeners.Add(OnBtnClick);
    }

    public void OnBtnClick()
    {
        ButtonFeedback.Play();
        OnHide();
    }

    private void OnBtnConfirmClick()
    {
        foreach (var listener in confirmListeners.ToArray()) listener();
    }
}
