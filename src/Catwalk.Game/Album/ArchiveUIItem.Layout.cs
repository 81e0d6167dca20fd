using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Album;

public partial class ArchiveUIItem
{
    private const float Frame = 12f;

    /// <summary>
    /// A framed little stage of <paramref name="size"/>: the stage picture, the character standing on
    /// its floor, and (for choosers) a selection frame with a tick. Taps go to <paramref name="onClick"/>.
    /// </summary>
    public static ArchiveUIItem Build(SceneObject parent, string name, Vector2 size, float characterScale, bool selectable,
        Action<ArchiveUIItem>? onClick)
    {
        var cell = UiBuild.Rect(parent, name, UiBuild.TopLeft, size, Vector2.Zero);
        SceneObject? selected = null;
        if (selectable)
        {
            selected = UiBuild.Rect(cell, "goSelected", UiBuild.Center, size + new Vector2(22, 22), Vector2.Zero);
            UiBuild.Image(selected, "ui/panel_inset", UiKit.Pink, sliced: true, raycast: false);
        }
        // The cell itself only takes the touch; the frame is a child so the selection glow stays behind it.
        UiBuild.Image(cell, null, Color.Clear);
        var frame = UiBuild.Fill(cell, "frame");
        UiBuild.Image(frame, "ui/panel_inset", Color.White, sliced: true, raycast: false);

        var stage = UiBuild.Fill(cell, "stage");
        stage.Rect!.Stretch(Frame, Frame, Frame, Frame);
        // The character stays inside its own little stage, even mid-dance.
        stage.AddComponent<RectMask>();
        var bg = UiBuild.Image(stage, "backgrounds/bg_1", Color.White, raycast: false);
        var floor = UiBuild.Rect(stage, "floor", UiBuild.Bottom, new Vector2(size.X * 0.7f, size.Y * 0.08f), new Vector2(0, size.Y * 0.07f));
        UiBuild.Image(floor, "fx/particle_glow", UiKit.Plum.WithAlpha(0.35f), raycast: false);
        var holder = UiBuild.Rect(stage, "tfCharacterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, size.Y * 0.07f));

        if (selected != null)
        {
            var tick = UiBuild.Rect(selected, "tick", UiBuild.TopRight, new Vector2(84, 84), new Vector2(-34, -34));
            UiBuild.Image(tick, "ui/btn_round_pink", Color.White, raycast: false);
            var mark = UiBuild.Rect(tick, "icon", UiBuild.Center, new Vector2(52, 52), new Vector2(0, 3));
            UiBuild.Image(mark, "ui/icon_tick", Color.White, raycast: false);
            // The tick sits above the character of its own cell.
            tick.AddComponent(new SortingGroup { SortingOrder = 2 });
            selected.SetActive(false);
        }

        var button = cell.AddComponent<Button>();
        return cell.AddComponent(new ArchiveUIItem
        {
            tfCharacterHolder = holder, imgBG = bg, goSelected = selected, button = button, onClick = onClick,
            characterScale = characterScale,
        });
    }
}
