/*
 * Lays out a scene for browsing the characters: a data manager, a plain backdrop, an empty stage
 * object and a canvas with two labels and ten buttons. GameBootstrap registers Build under
 * SceneName, so GameOptions.StartScene can open it. Build hands the stage and the labels to one
 * GalleryController, and from then on each button click calls a method of that controller.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Hosting;

/// <summary>
/// A scene for looking at the characters: every character in every animation and every item on
/// every body, paged with buttons, with labels that say what is shown and which skins are missing.
/// </summary>
public static class GallerySceneBuilder
{
    /// <summary>
    /// GameBootstrap.Start matches the requested start scene against this exactly, case included;
    /// an unknown name logs an error and opens Loading.
    /// </summary>
    public const string SceneName = "Gallery";
    public const int BuildIndex = 10;

    private const int BackdropOrder = -10;
    private const int UiOrder = 10;

    public static void Build(Scene scene)
    {
        scene.CreateObject("Managers").CreateChild("DataManager").AddComponent<DataManager>();

        var backdrop = SceneCanvas.Create(scene, "Backdrop", BackdropOrder);
        UiBuild.Image(backdrop, null, UiKit.Cream, raycast: false);
        var floor = UiBuild.Rect(backdrop, "floor", UiBuild.Bottom, new Vector2(1080, 1500), new Vector2(0, 0));
        UiBuild.Image(floor, null, UiKit.Lilac.WithAlpha(0.18f), raycast: false);

        var stage = scene.CreateObject("Stage");
        var ui = SceneCanvas.Create(scene, "Canvas", UiOrder);
        var gallery = ui.AddComponent<GalleryController>();
        gallery.stage = stage;

        var title = UiBuild.Label(ui, "txtTitle", "", 40, UiKit.Plum, UiBuild.Top, new Vector2(1040, 130), new Vector2(0, -80));
        title.Wrap = true;
        title.AutoShrink = true;
        gallery.txtTitle = title;
        var missing = UiBuild.Label(ui, "txtMissing", "", 24, UiKit.Pink, UiBuild.TopLeft, new Vector2(520, 560), new Vector2(275, -440), bold: false);
        missing.Alignment = TextAlign.TopLeft;
        missing.Wrap = true;
        gallery.txtMissing = missing;

        var size = new Vector2(200, 100);
        // Row 0 sits at y 70 and row 1 at 185, so buttons 100 high stay 15 apart. Column 2 is the
        // middle one; columns 0 to 4 run from x -420 to 420 in steps of 210, leaving 10 between
        // buttons 200 wide.
        float Row(int r) => 70 + r * 115;
        Vector2 At(int col, int row) => new((col - 2) * 210, Row(row));
        Button(ui, "btnPage", "Page", UiKit.ButtonPink, At(0, 1), size, gallery.NextPage);
        Button(ui, "btnCharPrev", "< Girl", UiKit.ButtonLilac, At(1, 1), size, () => gallery.StepCharacter(-1));
        Button(ui, "btnCharNext", "Girl >", UiKit.ButtonLilac, At(2, 1), size, () => gallery.StepCharacter(1));
        Button(ui, "btnAnimPrev", "< Anim", UiKit.ButtonSky, At(3, 1), size, () => gallery.StepAnimation(-1));
        Button(ui, "btnAnimNext", "Anim >", UiKit.ButtonSky, At(4, 1), size, () => gallery.StepAnimation(1));
        Button(ui, "btnSlot", "Slot", UiKit.ButtonMint, At(0, 0), size, gallery.NextSlot);
        Button(ui, "btnItemPrev", "< Item", UiKit.ButtonMint, At(1, 0), size, () => gallery.StepItem(-1));
        Button(ui, "btnItemNext", "Item >", UiKit.ButtonMint, At(2, 0), size, () => gallery.StepItem(1));
        gallery.txtFreeze = Button(ui, "btnFreeze", "Hold", UiKit.ButtonPink, At(3, 0), size, gallery.ToggleFreeze);
        gallery.txtBase = Button(ui, "btnBase", "Base on", UiKit.ButtonGrey, At(4, 0), size, gallery.ToggleBase);
    }

    /// <summary>
    /// Returns the caption label instead of the button, so the caller can keep it for changing the
    /// text. It relies on the pill button having a child named "txt"; without one, building the
    /// scene fails here.
    /// </summary>
    private static Label Button(SceneObject ui, string name, string caption, string sprite, Vector2 position, Vector2 size, Action onClick)
    {
        var button = UiBuild.PillButton(ui, name, caption, sprite, UiBuild.Bottom, size, position, onClick);
        return button.SceneObject.Find("txt")!.GetComponent<Label>()!;
    }
}
