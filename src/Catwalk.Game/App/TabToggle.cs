using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App;

/// <summary>Pairs a toggle with a tab: on shows the tab, off hides it.</summary>
public class TabToggle : ViewComponent
{
    public Toggle? togTab;
    public TabBase? tab;

    public virtual void OnInit()
    {
        if (togTab != null) togTab.ValueChanged += OnToggle;
    }

    private void OnToggle(bool isOn)
    {
        if (tab == null) return;
        if (isOn) tab.OnShowTab();
        else tab.OnHideTab();
    }

    public void SetTab(TabBase value) => tab = value;

    public void SetToggle(bool isOn)
    {
        if (togTab != null) togTab.IsOn = isOn;
    }
}
