/*
 * Builds the pose panel in code: markers for the two slide positions, the framed holder, a
 * two-column grid and one template cell. Build creates the controller object before the cell,
 * since BuildCell stores it as the cell's owner, and attaches it to the root last. LoadPose later
 * clones the template under the same grid.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.Home;

public partial class SelectPoseController
{
    public static readonly Vector2 PanelSize = new(420, 1060);
    public const float CellSize = 170f;
    private const float Gap = 16f;
    private static readonly Vector2 RightMiddle = new(1, 0.5f);

    /// <summary>Builds the pose panel at the right edge of <paramref name="parent"/>: out at
    /// <c>tfShowPos</c>, away past the edge at <c>tfHidePos</c>; cell taps go to <paramref name="onItemClick"/>.</summary>
    public static SelectPoseController Build(SceneObject parent, Action<PoseUIItem>? onItemClick = null, float y = 60f)
    {
        var root = UiBuild.Fill(parent, "SelectPose");
        // With a width of 420 the shown centre is 230 left of the right edge and the hidden one
        // 250 beyond it, which leaves a margin of 20 or 40 units.
        var show = UiBuild.Rect(root, "tfShowPos", RightMiddle, Vector2.One, new Vector2(-PanelSize.X / 2 - 20, y));
        var hide = UiBuild.Rect(root, "tfHidePos", RightMiddle, Vector2.One, new Vector2(PanelSize.X / 2 + 40, y));

        // Shares the offset of tfShowPos, so the panel starts out where Awake's isShow = true says
        // it is.
        var holder = UiBuild.Rect(root, "tfPoseHolder", RightMiddle, PanelSize, new Vector2(-PanelSize.X / 2 - 20, y));
        UiBuild.Image(holder, UiKit.Panel, Color.White, sliced: true);
        var title = UiBuild.Label(holder, "txtTitle", "Poses", 52, UiKit.Plum, UiBuild.Top, new Vector2(360, 80), new Vector2(0, -62));
        title.OutlineColor = Color.White;
        title.OutlineWidth = 4;

        // The grid is 2 * 170 + 16 = 356 wide and 1060 - 140 = 920 high; its centre at -110 - 460
        // = -570 puts the top 110 below the panel's top.
        var grid = UiBuild.Rect(holder, "grid", UiBuild.Top, new Vector2(2 * CellSize + Gap, PanelSize.Y - 140), new Vector2(0, -110 - (PanelSize.Y - 140) / 2));
        grid.AddComponent(new GridLayoutGroup { CellSize = new Vector2(CellSize), Spacing = new Vector2(Gap), ColumnCount = 2, ChildAlignment = TextAlign.Top });

        var controller = new SelectPoseController { tfPoseHolder = holder, tfShowPos = show, tfHidePos = hide, onItemClick = onItemClick };
        // Set before AddComponent, so the template is in place whenever Awake runs; without it
        // LoadPose returns early.
        controller.cellItem = BuildCell(grid, controller);
        return root.AddComponent(controller);
    }

    private static PoseUIItem BuildCell(SceneObject grid, SelectPoseController owner)
    {
        var cell = UiBuild.Rect(grid, "PoseUIItem", UiBuild.TopLeft, new Vector2(CellSize), Vector2.Zero);
        // At 188 units the mark reaches 9 past the 170 cell on each side, so it shows as a rim
        // around the plate.
        var selected = UiBuild.Rect(cell, "goSelected", UiBuild.Center, new Vector2(CellSize + 18), Vector2.Zero);
        UiBuild.Image(selected, "ui/panel_inset", UiKit.Pink, sliced: true, raycast: false);
        var plate = UiBuild.Fill(cell, "bg");
        UiBuild.Image(plate, "ui/panel_inset", Color.White, sliced: true);
        var icon = UiBuild.Rect(cell, "imgIcon", UiBuild.Center, new Vector2(CellSize - 30), Vector2.Zero);
        var img = UiBuild.Image(icon, null, Color.White, raycast: false);
        img.PreserveAspect = true;
        var fallback = UiBuild.Label(cell, "txtFallback", "", 64, UiKit.Lilac, UiBuild.Center, new Vector2(CellSize - 30), new Vector2(0, 4));
        fallback.OutlineColor = Color.White;
        fallback.OutlineWidth = 4;

        var ads = UiBuild.Rect(cell, "goAds", UiBuild.TopRight, new Vector2(72, 72), new Vector2(-20, -20));
        UiBuild.Image(ads, "ui/btn_round_pink", Color.White, raycast: false);
        var video = UiBuild.Rect(ads, "icon", UiBuild.Center, new Vector2(46, 46), new Vector2(0, 3));
        UiBuild.Image(video, "ui/icon_video", Color.White, raycast: false);

        var button = cell.AddComponent<Button>();
        cell.AddComponent<ButtonEffect>();
        var item = cell.AddComponent(new PoseUIItem
        {
            imgIcon = img, goAds = ads, goSelected = selected, owner = owner, button = button, txtFallback = fallback,
        });
        // Off in the template, so cells start unmarked until SelectItem picks one.
        selected.SetActive(false);
        return item;
    }
}
