using Catwalk.Engine.Input;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Studio;

// Keys: arrows move in the grid and Enter wears, 1-6 pick a tab, Ctrl+Z / Ctrl+Y undo and redo,
// R draws a random look. Escape is the back key (OnBack). Keys act only while nothing lies over
// the studio, so a key meant for it never answers a popup or an advertisement.
public partial class ScreenStudio
{
    private static readonly Key[] TabKeys = { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6 };

    protected override void Update()
    {
        if (!isShowing || !UIManager.HasInstance || UIManager.OverlayShowing?.Invoke() == true) return;
        if (Host.Events.Focused != null) return;
        foreach (var popup in UIManager.Instance.arrPopups)
            if (popup.IsOpen) return;
        var input = Host.Input;
        bool ctrl = input.IsKeyDown(Key.LeftControl);
        if (ctrl)
        {
            if (input.WasKeyPressed(Key.Z)) { if (input.IsKeyDown(Key.LeftShift)) Redo(); else Undo(); }
            else if (input.WasKeyPressed(Key.Y)) Redo();
            return;
        }
        for (int i = 0; i < TabKeys.Length && i < Sharing.Look.Slots.Length; i++)
            if (input.WasKeyPressed(TabKeys[i])) OnTabClick(Sharing.Look.Slots[i]);
        if (input.WasKeyPressed(Key.R)) OnBtnRandomClick();
        if (closet == null) return;
        int worn = CurrentLook.ItemIn(currentTab);
        var before = closet.CursorCell;
        if (input.WasKeyPressed(Key.Left)) closet.MoveCursor(-1, 0, worn);
        if (input.WasKeyPressed(Key.Right)) closet.MoveCursor(1, 0, worn);
        if (input.WasKeyPressed(Key.Up)) closet.MoveCursor(0, -1, worn);
        if (input.WasKeyPressed(Key.Down)) closet.MoveCursor(0, 1, worn);
        if (closet.CursorCell is { } framed && framed != before) ShowCellHint(framed);
        if (input.WasKeyPressed(Key.Enter) && closet.CursorCell is { } cell) Wear(cell);
    }
}
