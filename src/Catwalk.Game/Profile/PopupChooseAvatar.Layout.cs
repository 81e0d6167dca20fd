/*
 * Lays out the avatar chooser: a large preview on top, a scrolling grid of four columns below it
 * and an OK button at the bottom. The grid starts with one template cell, which
 * PopupPlayerProfile.FillAvatars later copies for each avatar, so the fields set here must be in
 * place before LoadData runs.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Profile;

public partial class PopupChooseAvatar
{
    private static readonly Vector2 CellSize = new(160, 160);

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(940, 1560), new Vector2(0, -10));
        PopupLayout.Title(b, "Your avatar");

        var ring = UiBuild.Rect(b, "preview", UiBuild.Top, new Vector2(300, 300), new Vector2(0, -330));
        UiBuild.Image(ring, "ui/btn_round_pink", Color.White, raycast: false).PreserveAspect = true;
        var pic = UiBuild.Rect(ring, "imgPreviewAvatar", UiBuild.Center, new Vector2(240, 240), new Vector2(0, 12));
        // Stays without a sprite until SelectAvatar copies the chosen cell's picture into it.
        imgPreviewAvatar = UiBuild.Image(pic, null, Color.White, raycast: false);
        imgPreviewAvatar.PreserveAspect = true;

        var viewport = UiBuild.Rect(b, "scroll", UiBuild.Top, new Vector2(820, 760), new Vector2(0, -900));
        UiBuild.Image(viewport, "ui/panel_inset", Color.White, sliced: true);
        var content = viewport.CreateChild("content");
        // Four cells and three gaps make 4 * 160 + 3 * 28 = 724, which fits the 820-wide viewport.
        // Column count and spacing are repeated in the grid below and must change along with this
        // sum.
        var rect = content.AddComponent(new RectTransform()).Place(UiBuild.Top, new Vector2(4 * CellSize.X + 3 * 28, 100), Vector2.Zero, new Vector2(0.5f, 1));
        content.AddComponent(new GridLayoutGroup
        {
            CellSize = CellSize, Spacing = new Vector2(28, 24), ColumnCount = 4, FitToContent = true, ChildAlignment = TextAlign.Top,
            Padding = new Padding(0, 0, 24, 24),
        });
        scroll = viewport.AddComponent(new ScrollView { Content = rect, Horizontal = false, Vertical = true });
        scroll.Viewport = viewport.Rect!;
        // The template has to be a child of the content, because copies are added to the
        // template's own parent.
        cellItem = PopupPlayerProfile.BuildAvatarCell(content, CellSize);

        UiBuild.PillButton(b, "btnClose", "OK", UiKit.ButtonMint, UiBuild.Bottom, new Vector2(380, 140), new Vector2(0, 110), OnBtnCloseClick);
    }
}
