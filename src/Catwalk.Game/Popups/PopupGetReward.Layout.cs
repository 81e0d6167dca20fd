using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupGetReward
{
    public const int CellCount = 5;
    private const float CellSize = 240f;

    /// <summary>Three cells on the first row and two on the second, centred.</summary>
    private static readonly Vector2[] CellPositions =
    [
        new(-280, 110), new(0, 110), new(280, 110),
        new(-140, -170), new(140, -170),
    ];

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(920, 1160), new Vector2(0, 20));
        PopupLayout.Title(b, "New items!");
        PopupLayout.Body(b, "txtMess", "Your fans loved the show.\nThese are yours to wear:", new Vector2(780, 140), new Vector2(0, 370), 44);
        for (int i = 0; i < CellCount; i++) rewardUIItemList.Add(BuildCell(b, "cell" + i, CellPositions[i]));
        goLowReward = PopupLayout.Body(b, "txtLowReward", "What a haul! Lucky you", new Vector2(780, 70), new Vector2(0, -360), 44).SceneObject;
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
}
