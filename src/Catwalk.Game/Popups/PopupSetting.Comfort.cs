/*
 * Builds two volume sliders and a reduced-motion switch for the settings board and ties them to
 * ComfortSettings. BuildLayout calls BuildComfort with the row heights; LoadComfort then copies
 * the stored values into the controls and attaches the handlers, so it has to run after the
 * controls exist. From there each handler writes its value through Host.Preferences, and the
 * volume handlers also have the AudioManager apply it.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Data;

namespace Catwalk.Game.Popups;

// Comfort settings beside the switches: how loud music and effects are, and reduced motion.
public partial class PopupSetting
{
    public const float VolumeRowHeight = 110f;

    public Slider? musicVolumeSlider;
    public Slider? soundVolumeSlider;
    public ToggleController? reducedMotionToggle;
    public Button? btnReducedMotion;

    /// <summary>
    /// The y values are offsets from the board's centre, worked out by BuildLayout so that each
    /// slider falls between two switch rows.
    /// </summary>
    private void BuildComfort(SceneObject board, float musicY, float soundY, float motionY)
    {
        musicVolumeSlider = VolumeRow(board, "MusicVolume", musicY);
        soundVolumeSlider = VolumeRow(board, "SoundVolume", soundY);
        btnReducedMotion = Row(board, "Reduced motion", "ui/icon_lightning", "ui/btn_round_lilac", motionY, out reducedMotionToggle);
        // Row derives names from the caption, which would leave a space in this one; the row
        // object itself keeps its space, and the lookup below relies on that.
        btnReducedMotion.SceneObject.Name = "btnReducedMotion";
        var row = board.Find("rowReduced motion")!;
        var caption = row.Find("txt")!;
        var label = caption.GetComponent<Label>()!;
        label.FontSize = 44;
        label.Wrap = false;
        label.AutoShrink = true;
        // Caption and hint share a width of 330 and the same x (310 + 15 = 325), so they line up,
        // with the caption raised to make room for the hint.
        caption.Rect!.SizeDelta = new Vector2(330, 60);
        caption.LocalPosition += new Vector3(15, 18, 0);
        var hint = UiBuild.Label(row, "txtHint", "Soft fades instead of flashes", 30, UiKit.Plum,
            new Vector2(0f, 0.5f), new Vector2(330, 40), new Vector2(325, -30), bold: false);
        hint.Alignment = Engine.Rendering.TextAlign.Left;
        hint.AutoShrink = true;
    }

    /// <summary>A slider track under its switch row: the fill follows the value, the knob can be dragged anywhere on the track.</summary>
    private static Slider VolumeRow(SceneObject board, string name, float y)
    {
        var row = UiBuild.Rect(board, "row" + name, UiBuild.Center, new Vector2(620, 80), new Vector2(40, y));
        var track = UiBuild.Rect(row, "track", UiBuild.Center, new Vector2(560, 44), Vector2.Zero);
        UiBuild.Image(track, "ui/bar_track", Color.White, sliced: true);
        var area = track.CreateChild("fillArea");
        area.AddComponent<RectTransform>().Stretch(6, 6, 6, 6);
        var fill = area.CreateChild("fill");
        var fillRect = fill.AddComponent<RectTransform>().Stretch();
        UiBuild.Image(fill, "ui/bar_fill", Color.White, sliced: true, raycast: false);
        var handleArea = track.CreateChild("handleArea");
        handleArea.AddComponent<RectTransform>().Stretch();
        var knob = UiBuild.Rect(handleArea, "knob", UiBuild.Center, new Vector2(76, 76), Vector2.Zero);
        UiBuild.Image(knob, "ui/slider_knob", Color.White, raycast: false);
        // The slider sits on the track, whose image is the one that takes presses; fill and knob
        // are built with raycast off so they don't get in its way.
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = knob.Rect;
        slider.Value = 1f;
        return slider;
    }

    private void LoadComfort()
    {
        // Loading must not look like a drag: with a notifying set, an attached handler would write
        // the value back and could play the tick.
        musicVolumeSlider?.SetValueWithoutNotify(ComfortSettings.MusicVolume);
        soundVolumeSlider?.SetValueWithoutNotify(ComfortSettings.SoundVolume);
        reducedMotionToggle?.ChangeState(ComfortSettings.ReducedMotion);
        // Removing before adding keeps a single subscription however often the settings are
        // loaded.
        if (musicVolumeSlider != null) { musicVolumeSlider.ValueChanged -= OnMusicVolumeChanged; musicVolumeSlider.ValueChanged += OnMusicVolumeChanged; }
        if (soundVolumeSlider != null) { soundVolumeSlider.ValueChanged -= OnSoundVolumeChanged; soundVolumeSlider.ValueChanged += OnSoundVolumeChanged; }
        Rebind(btnReducedMotion, OnBtnReducedMotionClick);
    }

    public void OnMusicVolumeChanged(float value)
    {
        ComfortSettings.SetMusicVolume(Host.Preferences, value);
        MonoSingleton<AudioManager>.Instance.ApplyVolumes();
    }

    /// <summary>A soft tick at the new level, so the player hears how loud effects now are.</summary>
    public void OnSoundVolumeChanged(float value)
    {
        ComfortSettings.SetSoundVolume(Host.Preferences, value);
        var audio = MonoSingleton<AudioManager>.Instance;
        audio.ApplyVolumes();
        // At most one tick per 0.15 s of a drag: after a tick at 10.00 s, a change at 10.10 s is
        // silent and one at 10.16 s sounds. Volumes are applied above first, so the tick is heard
        // at the new level.
        if (Time.UnscaledTime - lastVolumeTick > 0.15f)
        {
            lastVolumeTick = Time.UnscaledTime;
            audio.PlayOnceShot(AudioType.Click);
        }
    }

    /// <summary>
    /// Starts at the lowest double so that the first change passes the interval test.
    /// </summary>
    private double lastVolumeTick = double.MinValue;

    public void OnBtnReducedMotionClick()
    {
        ButtonFeedback.Play();
        ComfortSettings.SetReducedMotion(Host.Preferences, !ComfortSettings.ReducedMotion);
        // Redrawn from the stored setting and not from the tap, so the switch shows what was
        // really kept.
        reducedMotionToggle?.ChangeState(ComfortSettings.ReducedMotion);
        Host.Preferences.Flush();
    }
}
