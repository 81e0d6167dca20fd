/*
 * Builds the dance panel's objects and hands them to the controller that moves them. The panel, a
 * marker for its shown position and a touch cover share one full-size root, while the dance button
 * hangs from the parent and so stays put when the panel slides. Init has to follow Build while the
 * panel still rests at its hidden place, since it stores that position and switches off the
 * template and the cover.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle.Dance;

public partial class SelectDanceUIController
{
    public static readonly Vector2 PanelSize = new(1040, 410);
    public static readonly Vector2 CellSize = new(230, 300);
    /// <summary>The preview figures are about a thousand units tall.</summary>
    public const float FigureScale = 0.23f;

    /// <summary>The panel rests below the screen and slides up to <paramref name="shownY"/> (from the bottom).</summary>
    public static SelectDanceUIController Build(SceneObject parent, float shownY, Action onDance)
    {
        var root = UiBuild.Fill(parent, "selectDance");
        // The hidden position: the centre lies 410 below the screen's bottom edge, so the panel's
        // upper edge is still 205 under it.
        var panel = UiBuild.Rect(root, "panel", UiBuild.Bottom, PanelSize, new Vector2(0, -PanelSize.Y));
        UiBuild.Image(panel, UiKit.Panel, Color.White, sliced: true);
        var title = UiBuild.Label(panel, "txtTitle", "Pick your dance", 46, UiKit.Plum, UiBuild.Top, new Vector2(700, 64), new Vector2(0, -40));
        title.OutlineColor = Color.White;
        title.OutlineWidth = 3;
        // Room for four cells and three gaps: 4 × 230 + 3 × 20 = 980, inside the panel's 1040.
        // Half the cell height is added because the position is the row's centre, which leaves 26
        // units below it.
        var row = UiBuild.Rect(panel, "cells", UiBuild.Bottom, new Vector2(4 * CellSize.X + 3 * 20, CellSize.Y), new Vector2(0, 26 + CellSize.Y / 2));
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 20, ChildAlignment = TextAlign.Center });
        var template = BuildCell(row);

        // Only a position: ShowPanel slides the panel to this object's world position. It shares
        // the panel's parent and anchor, so shownY is where the panel's centre ends up.
        var showPos = UiBuild.Rect(root, "tfShowPos", UiBuild.Bottom, Vector2.One, new Vector2(0, shownY));
        var cover = UiBuild.Fill(root, "goCover");
        // Fully transparent but still a raycast target, so it catches touches while Slide has it
        // active.
        UiBuild.Image(cover, null, Color.White.WithAlpha(0f));

        // On the panel's upper edge, over the opponent's stand, which is empty while the panel is up.
        var dance = PopupLayout.IconPill(parent, "btnDance", "Dance off!", UiKit.ButtonPink, "ui/icon_music", UiBuild.Bottom, new Vector2(380, 140), new Vector2(280, shownY + PanelSize.Y / 2 + 60), onDance).SceneObject;
        // Hidden until a cell is clicked, which calls ShowBtnDance.
        dance.SetActive(false);

        var controller = root.AddComponent(new SelectDanceUIController
        {
            cellItem = template, goBtnDance = dance, goCover = cover, tfShowPos = showPos, panel = panel,
        });
        return controller;
    }

    /// <summary>
    /// The template that LoadDanceList clones. Its button has no handler here, because a click must
    /// report the clone it belongs to and is wired after cloning.
    /// </summary>
    private static DanceUIItem BuildCell(SceneObject row)
    {
        var o = UiBuild.Rect(row, "danceTemplate", UiBuild.Center, CellSize, Vector2.Zero);
        var selected = UiBuild.Fill(o, "goSelected");
        // Negative insets reach 10 units past the cell on each side, so a 230 by 300 cell gets a
        // 250 by 320 frame around its plate.
        selected.Rect!.Stretch(-10, -10, -10, -10);
        UiBuild.Image(selected, "ui/panel_inset", UiKit.Pink, sliced: true, raycast: false);
        UiBuild.Image(UiBuild.Fill(o, "plate"), "ui/panel_inset", UiKit.Sky.WithAlpha(0.35f), sliced: true);
        var figure = UiBuild.Rect(o, "figure", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, 18));
        // About 1000 units × 0.23 gives a figure some 230 high, which fits the 300-high cell above
        // its 18-unit offset.
        figure.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        var skeleton = figure.AddComponent(new SkeletonGraphic());
        var ads = UiBuild.Rect(o, "goAds", UiBuild.TopRight, new Vector2(70, 70), new Vector2(-10, -10));
        UiBuild.Image(ads, "ui/icon_lock", Color.White, raycast: false);
        // A child of the marker, so SetSelect shows and hides both together.
        var tick = UiBuild.Rect(selected, "tick", UiBuild.TopLeft, new Vector2(64, 64), new Vector2(10, -10));
        UiBuild.Image(tick, "ui/icon_tick", Color.White, raycast: false);
        o.AddComponent<Button>();
        o.AddComponent<ButtonEffect>();
        selected.SetActive(false);
        return o.AddComponent(new DanceUIItem { skeleton = skeleton, goSelected = selected, goAds = ads });
    }
}
