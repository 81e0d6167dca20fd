using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupGetReward
{
    public const int CellCount = 5;
    private const float CellSize = 240f;
    private const float CellPitch = 280f;
    private const float RowPitch = 280f;
    private const float CellsCentreY = 10f;
    private const int PerRow = 3;

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(920, 1240), new Vector2(0, 20));
        PopupLayout.Title(b, "New items!");
        PopupLayout.Body(b, "txtMess", "Your fans loved the show.\nThese are yours to wear:", new Vector2(780, 140), new Vector2(0, 410), 44);
        for (int i = 0; i < CellCount; i++) rewardUIItemList.Add(BuildCell(b, "cell" + i, Vector2.Zero));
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

    /// <summary>Puts the first <paramref name="shown"/> cells in centred rows of three, the rows centred too.</summary>
    private void ArrangeCells(int shown)
    {
        int rows = Math.Max(1, (shown + PerRow - 1) / PerRow);
        for (int i = 0; i < Math.Min(shown, rewardUIItemList.Count); i++)
        {
            int row = i / PerRow, inRow = Math.Min(PerRow, shown - row * PerRow);
            float x = (i % PerRow - (inRow - 1) / 2f) * CellPitch;
            float y = CellsCentreY + ((rows - 1) / 2f - row) * RowPitch;
            rewardUIItemList[i].SceneObject.Rect!.AnchoredPosition = new Vector2(x, y);
        }
    }
}
