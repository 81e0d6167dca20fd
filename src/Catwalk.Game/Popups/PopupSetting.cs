using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Popups;

/// <summary>Stand-in until its content is built; it already hands the saved sound switches to the audio.</summary>
public class PopupSetting : StandInPopup
{
    public const float ApplySwitchesDelay = 0.1f;

    public override void OnInit()
    {
        base.OnInit();
        Host.Tweens.DelayedCall(ApplySwitchesDelay, ApplySavedSwitches, ignoreTimeScale: true);
    }

    private void ApplySavedSwitches()
    {
        if (IsDestroyed || !DataManager.HasInstance) return;
        var save = DataManager.Instance.GetData<DataUser>()?.DataSave;
        if (save == null) return;
        var audio = MonoSingleton<AudioManager>.Instance;
        audio.SetMusic(save.isMusicOn);
        audio.SetSound(save.isSoundOn);
    }
}
