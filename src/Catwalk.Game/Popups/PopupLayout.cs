using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

/// <summary>The pieces every popup of the kit is made of: dimmed backdrop, framed board, ribbon title.</summary>
internal static class PopupLayout
{
    public const string Ribbon = "ui/popup_ribbon";
    public const string IconCoin = "ui/icon_coin";
    public const string IconVideo = "ui/icon_video";
    public const float TitleSize = 64f;
    public const float BodySize = 46f;

    /// <summary>The backdrop that takes every touch behind the popup, and the board that pops.</summary>
    public static SceneObject Board(PopupBase popup, Vector2 size, Vector2? position = null)
    {
        var root = popup.SceneObject;
        UiBuild.Image(root, null, UiKit.Dim);
        var board = UiBuild.Rect(root, PopupBase.BoardName, UiBuild.Center, size, position ?? Vector2.Zero);
        UiBuild.Image(board, UiKit.PopupFrame, Color.White, sliced: true);
        popup.board = board;
        return board;
    }

    /// <summary>A ribbon across the top edge of the board with the title on it.</summary>
    public static Label Title(SceneObject board, string title, float width = 660f)
    {
        var ribbon = UiBuild.Rect(board, "ribbon", UiBuild.Top, new Vector2(width, 150), new Vector2(0, 0));
        UiBuild.Image(ribbon, Ribbon, Color.White, sliced: true, raycast: false);
        var label = UiBuild.Label(ribbon, "txtTitle", title, TitleSize, Color.White, UiBuild.Center, new Vector2(width - 240, 96), new Vector2(0, 14));
        label.OutlineColor = Color.FromHex("#6a35b5");
        label.OutlineWidth = 4;
        label.AutoShrink = true;
        return label;
    }

    /// <summary>The round close mark at the board's top-right corner.</summary>
    public static Button CloseMark(SceneObject board, string name, Action onClick)
    {
        var o = UiBuild.Rect(board, name, UiBuild.TopRight, new Vector2(112, 119), new Vector2(-30, -30));
        UiBuild.Image(o, UiKit.Close, Color.White);
        var button = o.AddComponent<Button>();
        button.Clicked += onClick;
        return button;
    }

    public static Label Body(SceneObject parent, string name, string text, Vector2 box, Vector2 position, float size = BodySize)
    {
        var label = UiBuild.Label(parent, name, text, size, UiKit.Plum, UiBuild.Center, box, position, bold: false);
        label.Wrap = true;
        label.AutoShrink = true;
        return label;
    }

    public static Image Icon(SceneObject parent, string name, string spriteId, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var o = UiBuild.Rect(parent, name, anchor, size, position);
        var image = UiBuild.Image(o, spriteId, Color.White, raycast: false);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A pill button with a picture before its caption (the video mark on video buttons).</summary>
    public static Button IconPill(SceneObject parent, string name, string caption, string spriteId, string iconId, Vector2 anchor, Vector2 size, Vector2 position, Action onClick)
    {
        var button = UiBuild.PillButton(parent, name, caption, spriteId, anchor, size, position, onClick);
        var o = button.SceneObject;
        float icon = size.Y * 0.62f;
        Icon(o, "icon", iconId, new Vector2(0f, 0.5f), new Vector2(icon, icon), new Vector2(30 + icon / 2, 6));
        var label = o.Find("txt")!.Rect!;
        label.SizeDelta = new Vector2(size.X - icon - 90, label.SizeDelta.Y);
        label.AnchoredPosition = new Vector2(icon / 2 + 10, label.AnchoredPosition.Y);
        return button;
    }
}
