/*
 * Builds the board that shows one album look large, and slides the look sideways when the pose
 * panel opens. BuildLayout puts a look cell on the board, then lays an overlay on the cell's stage
 * for the pose panel, the home badge and the round buttons, and fills the fields that SetData and
 * the click handlers read later. Those members return early or skip a step while their field is
 * null, so the layout has to be built before a look is set.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Album;

public partial class PopupInspectCharacter
{
    public static readonly Vector2 StageSize = new(860, 1240);
    public const float CharacterScale = 0.95f;
    /// <summary>How far the look steps aside while the pose panel is out.</summary>
    public const float AsideX = -210f;
    public const float AsideSeconds = 0.4f;
    /// <summary>Over the look (order 7) inside this popup.</summary>
    private const int OverlayOrder = CharacterSortingOrder + 1;

    public override void BuildLayout()
    {
        // The look sorts inside this popup only, never over a popup opened above it.
        SceneObject.AddComponent(new SortingGroup());
        var b = PopupLayout.Board(this, new Vector2(960, 1640), new Vector2(0, 40));
        PopupLayout.Title(b, "Your Look");

        archiveUIItem = ArchiveUIItem.Build(b, "archiveUIItem", StageSize, CharacterScale, selectable: false, onClick: null);
        // The centre sits at -130 - 620 = -750, which leaves the stage's top edge 130 below the
        // board's top, clear of the title.
        archiveUIItem.SceneObject.Rect!.Place(UiBuild.Top, StageSize, new Vector2(0, -130 - StageSize.Y / 2));
        archiveUIItem.sortingOrder = CharacterSortingOrder;
        var stage = archiveUIItem.SceneObject.Find("stage")!;

        // Saving a picture looks this object up by its name under the stage and passes it along as
        // the part to leave out, so controls placed elsewhere on the stage would show in the
        // picture.
        var overlay = UiBuild.Fill(stage, "overlay");
        overlay.AddComponent(new SortingGroup { SortingOrder = OverlayOrder });
        selectPoseController = SelectPoseController.Build(overlay, OnPoseItemClick, y: -95f);
        goHomeBadge = HomeBadge(overlay);
        PoseButton(overlay);
        BuildShare(overlay);

        // Two 420-wide pills centred at -220 and 220 leave 20 between them and 20 at each end of
        // the 900-wide row.
        var row = UiBuild.Rect(b, "buttons", UiBuild.Bottom, new Vector2(900, 150), new Vector2(0, 125));
        PopupLayout.IconPill(row, "btnSetHome", "Set home", UiKit.ButtonMint, "ui/icon_home", UiBuild.Center, new Vector2(420, 150), new Vector2(-220, 0), OnBtnSetAsHomeCharacter);
        PopupLayout.IconPill(row, "btnDelete", "Delete", UiKit.ButtonPink, "icons/icon_trash", UiBuild.Center, new Vector2(420, 150), new Vector2(220, 0), OnBtnDeleteCharacterData);
        // Last, so the mark sits above the stage's corner.
        PopupLayout.CloseMark(b, "btnClose", OnBtnCloseClick);
    }

    /// <summary>A round button at the stage's top-right corner that brings the pose panel out.</summary>
    private void PoseButton(SceneObject parent)
    {
        // The share rounds use the same size and the same -86 from the right edge, with centres at
        // -270 and -490, so moving this button alone breaks the column.
        var o = UiBuild.Rect(parent, "btnPose", UiBuild.TopRight, new Vector2(140, 150), new Vector2(-86, -86));
        UiBuild.Image(o, "ui/btn_round_lilac", Color.White);
        PopupLayout.Icon(o, "icon", "icons/icon_pose", UiBuild.Center, new Vector2(88, 88), new Vector2(0, 6));
        var label = UiBuild.Label(o, "txt", "Poses", 38, Color.White, UiBuild.Bottom, new Vector2(200, 56), new Vector2(0, -20));
        label.OutlineColor = UiKit.Plum.WithAlpha(0.8f);
        label.OutlineWidth = 4;
        o.AddComponent<Button>().Clicked += OnBtnPoseClick;
        o.AddComponent<ButtonEffect>();
    }

    private static SceneObject HomeBadge(SceneObject parent)
    {
        var o = UiBuild.Rect(parent, "goHomeBadge", UiBuild.TopLeft, new Vector2(300, 96), new Vector2(175, -70));
        UiBuild.Image(o, "ui/badge_price", Color.White, sliced: true, raycast: false);
        PopupLayout.Icon(o, "icon", "ui/icon_home", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(52, 2));
        UiBuild.Label(o, "txt", "Home look", 40, UiKit.Plum, UiBuild.Center, new Vector2(200, 70), new Vector2(36, 2));
        // Hidden until SetData finds that the look is the home outfit.
        o.SetActive(false);
        return o;
    }

    /// <summary>Steps the look aside while the pose panel is out, and back to the middle after.</summary>
    private void MovePicker(bool shown, bool at)
    {
        var holder = archiveUIItem?.tfCharacterHolder;
        if (holder == null) return;
        // A slide still running would go on moving the holder after an instant placement, or pull
        // against the new slide.
        holder.KillTweens();
        // The target is absolute, not a step from the current spot, so a slide turned round
        // halfway still ends at exactly -210 or 0.
        float x = shown ? AsideX : 0f;
        // SetData places at once for a newly set look; the pose button slides. Only x changes, and
        // the holder keeps its height.
        if (at) holder.Rect!.AnchoredPosition = new Vector2(x, holder.Rect.AnchoredPosition.Y);
        else holder.LocalMoveXTo(x, AsideSeconds).SetEase(Ease.OutQuad);
    }
}
