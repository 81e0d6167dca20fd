using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Popups;

/// <summary>One avatar of a chooser: its picture, and a frame with a tick while it is the one chosen.
/// The avatar is remembered by its identifier, never by its place in the list.</summary>
public class AvatarUIItem : ViewComponent
{
    public static readonly Vector2 CellSize = new(200, 200);

    public Image? imgAvatar;
    public SceneObject? goSelect;
    public SceneObject? goTick;
    public Button? button;

    public int AvatarIndex { get; private set; }

    public void SetData(AvatarItemData? data)
    {
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        AvatarIndex = data.index;
        if (imgAvatar != null) imgAvatar.Sprite = Host.Sprites.Get(data.sprite);
    }

    public void OnSelect() => SetSelected(true);

    public void OnDeselect() => SetSelected(false);

    public Sprite? GetSprite() => imgAvatar?.Sprite;

    private void SetSelected(bool on)
    {
        goSelect?.SetActive(on);
        goTick?.SetActive(on);
    }

    /// <summary>A round-cornered tile with the picture, the pink selection frame behind it and a tick
    /// at its corner; taps go to <paramref name="onClick"/> with the cell.</summary>
    public static AvatarUIItem Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, Action<AvatarUIItem>? onClick = null)
    {
        var o = UiBuild.Rect(parent, name, anchor, CellSize, position);
        var frame = UiBuild.Rect(o, "goSelect", UiBuild.Center, CellSize + new Vector2(22, 22), Vector2.Zero);
        UiBuild.Image(frame, "ui/panel_inset", UiKit.Pink, sliced: true, raycast: false);
        var plate = UiBuild.Fill(o, "bg");
        UiBuild.Image(plate, "ui/panel_inset", Color.White, sliced: true);
        var pic = UiBuild.Rect(o, "imgAvatar", UiBuild.Center, CellSize - new Vector2(24, 24), Vector2.Zero);
        var img = UiBuild.Image(pic, null, Color.White, raycast: false);
        img.PreserveAspect = true;
        var tick = UiBuild.Rect(o, "goTick", UiBuild.TopRight, new Vector2(70, 70), new Vector2(-14, -14));
        UiBuild.Image(tick, "ui/icon_tick", Color.White, raycast: false).PreserveAspect = true;
        var button = o.AddComponent<Button>();
        var item = o.AddComponent(new AvatarUIItem { imgAvatar = img, goSelect = frame, goTick = tick, button = button });
        if (onClick != null) button.Clicked += () => onClick(item);
        item.OnDeselect();
        return item;
    }
}
