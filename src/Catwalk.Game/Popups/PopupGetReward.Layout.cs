/*
 * Builds the reward board once with a fixed set of cells, then refits it to the number of items on
 * show. BuildLayout creates the cells, the extra line and the OK button; ArrangeCells is run again
 * by OnShow and by both reward methods to resize the board and place the cells. It only positions
 * things, so callers switch cells and the extra line on or off themselves.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupGetReward
{
    public const int CellCount = 5;
    private const float CellSize = 240f;
    private const float CellPitch = 280f;
    private const int PerRow = 3;
    private const float LargeCellSize = 320f;
    private const float BoardWidth = 920f;
    private const float HeaderHeight = 330f;
    private const float MessageFromTop = 210f;
    private const float LowRewardHeight = 90f;
    private const float FooterHeight = 250f;

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(920, 1240), new Vector2(0, 20));
        PopupLayout.Title(b, "New items!");
        PopupLayout.Body(b, "txtMess", "Your fans loved the show.\nThese are yours to wear:", new Vector2(780, 140), new Vector2(0, 410), 44);
        for (int i = 0; i < CellCount; i++) rewardUIItemList.Add(BuildCell(b, "cell" + i, Vector2.Zero));
        // goLowReward is still null here, so this pass reserves no height for it; OnShow arranges
        // again with the line in its real state.
        ArrangeCells(CellCount);
        goLowReward = PopupLayout.Body(b, "txtLowReward", "What a haul! Lucky you", new Vector2(780, 70), new Vector2(0, -320), 44).SceneObject;
        goLowReward.GetComponent<Engine.Ui.Label>()!.Color = UiKit.Pink;
        goLowReward.GetComponent<Engine.Ui.Label>()!.Bold = true;
        goBtnOK = UiBuild.PillButton(b, "btnOK", "OK", UiKit.ButtonPink, UiBuild.Bottom, new Vector2(400, 150), new Vector2(0, 120), OnBtnCloseClick).SceneObject;
    }

    /// <summary>A cream tile with the item's icon on it.</summary>
    internal static RewardUIItem BuildCell(SceneObject parent, string name, Vector2 position)
    {
        var o = UiBuild.Rect(parent, name, UiBuild.Center, new Vector2(CellSize, CellSize), position);
        UiBuild.Image(o, "ui/panel_inset", Color.White, sliced: true, raycast: false);
        var cell = o.AddComponent<RewardUIItem>();
        cell.imgIcon = PopupLayout.Icon(o, "imgIcon", "ui/icon_gift", UiBuild.Center, new Vector2(CellSize - 40, CellSize - 40), Vector2.Zero);
        return cell;
    }

    /// <summary>Puts the first <paramref name="shown"/> cells in centred rows of three, the rows
    /// centred too, and fits the board round them: one or two items sit large in a short board.</summary>
    private void ArrangeCells(int shown)
    {
        // Rounds up: 5 items give (5 + 2) / 3 = 2 rows. Zero items still get one row, so the board
        // keeps its shape.
        int rows = Math.Max(1, (shown + PerRow - 1) / PerRow);
        float cell = shown <= 2 ? LargeCellSize : CellSize;
        float pitch = shown <= 2 ? LargeCellSize + 50f : CellPitch;
        float rowPitch = cell + 40f;
        // Read from the live object, so callers must set goLowReward active or inactive before
        // calling this.
        bool low = goLowReward?.ActiveSelf ?? false;
        float height = HeaderHeight + rows * rowPitch + (low ? LowRewardHeight : 0f) + FooterHeight;
        float top = height / 2f;
        if (board?.Rect is { } rect) rect.SizeDelta = new Vector2(BoardWidth, height);
        if (board?.Find("txtMess")?.Rect is { } mess) mess.AnchoredPosition = new Vector2(0, top - MessageFromTop);
        float cellsTop = top - HeaderHeight;
        for (int i = 0; i < Math.Min(shown, rewardUIItemList.Count); i++)
        {
            int row = i / PerRow, inRow = Math.Min(PerRow, shown - row * PerRow);
            // Centres each row on its own count. With 5 items the first row sits at -280, 0 and
            // 280, and the second, holding two, at -140 and 140.
            float x = (i % PerRow - (inRow - 1) / 2f) * pitch;
            float y = cellsTop - (row + 0.5f) * rowPitch;
            var o = rewardUIItemList[i].SceneObject;
            o.Rect!.AnchoredPosition = new Vector2(x, y);
            o.Rect.SizeDelta = new Vector2(cell, cell);
            // The icon has its own size and does not follow the tile's SizeDelta, so it is resized
            // too, keeping a 20 unit margin.
            if (rewardUIItemList[i].imgIcon?.SceneObject.Rect is { } icon) icon.SizeDelta = new Vector2(cell - 40, cell - 40);
        }
        if (goLowReward?.Rect is { } lowRect) lowRect.AnchoredPosition = new Vector2(0, cellsTop - rows * rowPitch - LowRewardHeight / 2f + 10f);
    }
}
