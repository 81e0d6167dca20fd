/*
 * Shows or hides a page through its canvas group's alpha and raycast blocking; a null group is
 * ignored.
 */
using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App;

/// <summary>One page of a tabbed panel.</summary>
public class TabBase : ViewComponent
{
    public CanvasGroup? groupTab;

    public virtual void OnInit() { }

    public virtual void OnShowTab() => ScreenBase.SetGroup(groupTab, true);

    public virtual void OnHideTab() => ScreenBase.SetGroup(groupTab, false);
}
