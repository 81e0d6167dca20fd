using Catwalk.Game.App;

namespace Catwalk.Game.Album;

/// <summary>Asks before something is thrown away for good; the caller supplies what deleting does.
/// The answer counts once, and only once the board has settled.</summary>
public partial class PopupConfirmDelete : PopupBase
{
    private Action? onConfirm;
    private bool answered;

    /// <summary>Shows the question; <paramref name="confirm"/> runs if the player agrees.</summary>
    public void Ask(Action confirm)
    {
        onConfirm = confirm;
        answered = false;
        OnShow();
    }

    public void OnBtnDeleteClick()
    {
        if (!IsOpen || answered || !IsBoardSettled) return;
        answered = true;
        ButtonFeedback.Play();
        var confirm = onConfirm;
        onConfirm = null;
        OnHide();
        confirm?.Invoke();
    }

    public void OnBtnKeepClick()
    {
        if (!IsOpen || answered || !IsBoardSettled) return;
        answered = true;
        ButtonFeedback.Play();
        onConfirm = null;
        OnHide();
    }

    public override bool OnBack()
    {
        if (!IsOpen) return false;
        OnBtnKeepClick();
        return true;
    }

    /// <summary>Enter confirms what the player asked for; Escape keeps the look.</summary>
    protected override string[] MainButtons => DeleteButton;

    private static readonly string[] DeleteButton = { "btnDelete" };
}
