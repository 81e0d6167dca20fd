/*
 * Runs the settings popup: loads the saved switches, applies them to the audio manager and handles
 * the taps that change them. OnInit starts IELoadUserSetting, which after a short delay sets
 * switches and audio from the save, binds the buttons and loads the comfort controls. Each switch
 * handler flips its flag in the save, stores it, then redraws the switch from the saved value. The
 * exit button flushes the preferences that hold the volumes.
 */
using System.Collections;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Data;

namespace Catwalk.Game.Popups;

/// <summary>Music, sound and vibration switches, kept in the save and applied at launch and at every change.</summary>
public partial class PopupSetting : PopupBase
{
    /// <summary>
    /// Seconds between OnInit and the moment the saved switches take effect; until then the buttons
    /// have no handlers from this class.
    /// </summary>
    public const float ApplySwitchesDelay = 0.1f;

    public ToggleController? musicToggle;
    public ToggleController? soundToggle;
    public ToggleController? vibrateToggle;
    public Button? btnExit;
    public Button? btnMusic;
    public Button? btnSound;
    public Button? btnVibration;

    public override void OnInit()
    {
        base.OnInit();
        StartCoroutine(IELoadUserSetting());
    }

    public IEnumerator IELoadUserSetting()
    {
        yield return new WaitForSeconds(ApplySwitchesDelay);
        var save = Save;
        if (save == null) yield break;
        musicToggle?.ChangeState(save.isMusicOn);
        soundToggle?.ChangeState(save.isSoundOn);
        vibrateToggle?.ChangeState(save.isVibrationOn);
        var audio = MonoSingleton<AudioManager>.Instance;
        // Started from OnInit rather than OnShow, so saved music and sound settings reach the
        // audio manager even if the popup is never opened.
        audio.SetMusic(save.isMusicOn);
        audio.SetSound(save.isSoundOn);
        Rebind(btnExit, OnBtnExitClick);
        Rebind(btnMusic, OnBtnMusicClick);
        Rebind(btnSound, OnBtnSoundClick);
        Rebind(btnVibration, OnBtnVibrationClick);
        LoadComfort();
    }

    private static void Rebind(Button? button, Action handler)
    {
        if (button == null) return;
        // Removing first leaves a single subscription however often the load runs; removing an
        // absent handler does nothing. This relies on method delegates comparing equal, so pass a
        // method here, not a fresh lambda.
        button.Clicked -= handler;
        button.Clicked += handler;
    }

    public override void OnShow()
    {
        base.OnShow();
        PopupAds.ShowMRECsBottom();
    }

    public void OnBtnExitClick()
    {
        // Taps are ignored until the board has settled.
        if (!IsBoardSettled) return;
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        // Pairs with ShowMRECsBottom in OnShow.
        PopupAds.HideMRECs();
        Master.HapticLight();
        // Volumes are kept as they are dragged; one write when the popup closes.
        Host.Preferences.Flush();
        OnHide();
    }

    public void OnBtnMusicClick()
    {
        ButtonFeedback.Play();
        var user = User;
        user.DataSave.isMusicOn = !user.DataSave.isMusicOn;
        user.SaveData();
        musicToggle?.ChangeState(user.DataSave.isMusicOn);
        // Takes the flag just saved, so the audio, the switch and the save agree.
        MonoSingleton<AudioManager>.Instance.SetMusic(user.DataSave.isMusicOn);
    }

    /// <summary>The click comes after the change, so it is heard only when sound was just switched on.</summary>
    public void OnBtnSoundClick()
    {
        Master.HapticLight();
        var user = User;
        user.DataSave.isSoundOn = !user.DataSave.isSoundOn;
        user.SaveData();
        soundToggle?.ChangeState(user.DataSave.isSoundOn);
        var audio = MonoSingleton<AudioManager>.Instance;
        audio.SetSound(user.DataSave.isSoundOn);
        audio.PlayOnceShot(AudioType.Click);
    }

    /// <summary>The pulse comes before the change, so it is felt only when vibration was on.</summary>
    public void OnBtnVibrationClick()
    {
        ButtonFeedback.Play();
        var user = User;
        user.DataSave.isVibrationOn = !user.DataSave.isVibrationOn;
        user.SaveData();
        vibrateToggle?.ChangeState(user.DataSave.isVibrationOn);
    }

    /// <summary>
    /// For the click handlers, which need the user data to exist; Save below tolerates its absence.
    /// </summary>
    private static DataUser User => DataManager.Instance.GetData<DataUser>()!;
    /// <summary>
    /// Null when there is no data manager or no user data, in which case IELoadUserSetting stops
    /// before touching switches or audio.
    /// </summary>
    private static DataSaveUser? Save => DataManager.HasInstance ? DataManager.Instance.GetData<DataUser>()?.DataSave : null;
}
