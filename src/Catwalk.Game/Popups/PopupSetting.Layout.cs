/*
 * Lays out the settings board: title, close button, switch rows, the comfort controls and the
 * version line. BuildLayout places the switches from the top down, leaving space for a volume
 * slider under Music and Sound, and passes the remaining heights to BuildComfort. Row builds one
 * switch and returns its button without a click handler, so handlers are attached elsewhere once
 * the layout exists.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.Popups;

public partial class PopupSetting
{
    /// <summary>
    /// Step between rows: the 150-high panels leave a gap of 20. Where a slider lies between two
    /// switches the step is 170 + 110 = 280.
    /// </summary>
    private const float RowHeight = 170f;

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(860, 1180), new Vector2(0, 20));
        PopupLayout.Title(b, "Settings");
        // Named for what it is on screen: the close mark; its handler is the exit.
        var close = UiBuild.Rect(b, "btnClose", UiBuild.TopRight, new Vector2(112, 119), new Vector2(-30, -30));
        UiBuild.Image(close, UiKit.Close, Color.White);
        btnExit = close.AddComponent<Button>();

        // With this start Music is at 350, Sound at 70, Vibration at -210 and Reduced motion at
        // -380.
        float top = 350;
        btnMusic = Row(b, "Music", "ui/icon_music", "ui/btn_round_pink", top, out musicToggle);
        btnSound = Row(b, "Sound", "ui/icon_sound_on", "ui/btn_round_sky", top - RowHeight - VolumeRowHeight, out soundToggle);
        btnVibration = Row(b, "Vibration", "ui/icon_vibration", "ui/btn_round_mint", top - 2 * (RowHeight + VolumeRowHeight), out vibrateToggle);
        // Each slider goes midway between two switch rows and 10 higher: between 350 and 70 that
        // is 210, so 220, and the next is at -60. No slider follows Vibration, so the last row is
        // one plain RowHeight below it.
        BuildComfort(b, top - RowHeight / 2 - VolumeRowHeight / 2 + 10, top - RowHeight - VolumeRowHeight - RowHeight / 2 - VolumeRowHeight / 2 + 10,
            top - 2 * (RowHeight + VolumeRowHeight) - RowHeight);
        UiBuild.Label(b, "txtVersion", "Catwalk " + Hosting.GameVersion.Text, 34, UiKit.Plum, UiBuild.Bottom,
            new Vector2(700, 50), new Vector2(0, 62), bold: false);
    }

    /// <summary>An icon, the setting's name and an on/off switch that is the row's button.</summary>
    private static Button Row(SceneObject board, string caption, string icon, string iconBack, float y, out ToggleController toggle)
    {
        // BuildComfort finds its row by this "row" + caption name and its label by "txt"; rename
        // them together.
        var row = UiBuild.Rect(board, "row" + caption, UiBuild.Center, new Vector2(700, 150), new Vector2(0, y));
        UiBuild.Image(row, "ui/panel_inset", Color.White, sliced: true, raycast: false);
        var back = UiBuild.Rect(row, "icon", new Vector2(0f, 0.5f), new Vector2(112, 119), new Vector2(82, 4));
        UiBuild.Image(back, iconBack, Color.White, raycast: false);
        PopupLayout.Icon(back, "picture", icon, UiBuild.Center, new Vector2(72, 72), new Vector2(0, 6));
        var label = UiBuild.Label(row, "txt", caption, 52, UiKit.Plum, new Vector2(0f, 0.5f), new Vector2(300, 80), new Vector2(310, 2));
        label.Alignment = TextAlign.Left;

        var sw = UiBuild.Rect(row, "btn" + caption, new Vector2(1f, 0.5f), new Vector2(172, 100), new Vector2(-116, 0));
        // An invisible image gives the button an area to hit, since the track and knob images are
        // built with raycast off.
        UiBuild.Image(sw, null, Color.Clear);
        toggle = sw.AddComponent<ToggleController>();
        toggle.goOn = UiBuild.Fill(sw, "on");
        UiBuild.Image(toggle.goOn, "ui/toggle_track_on", Color.White, raycast: false);
        toggle.goOff = UiBuild.Fill(sw, "off");
        UiBuild.Image(toggle.goOff, "ui/toggle_track_off", Color.White, raycast: false);
        toggle.knob = UiBuild.Rect(sw, "knob", UiBuild.Center, new Vector2(72, 80), new Vector2(40, -4));
        UiBuild.Image(toggle.knob, "ui/toggle_knob", Color.White, raycast: false);
        // A starting look, not the player's setting; loading the settings has to replace it.
        toggle.ChangeState(true);
        return sw.AddComponent<Button>();
    }
}
