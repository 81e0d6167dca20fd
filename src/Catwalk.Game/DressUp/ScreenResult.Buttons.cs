/*
 * Handles the ways out of the result stage. The home, replay and rhythm buttons ignore clicks
 * unless the stage is showing, play the click sound, and do their real work in a callback given to
 * PopupAds.Placement; RemoteSaveClick leaves directly for the battle end.
 */
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;

namespace Catwalk.Game.DressUp;

public partial class ScreenResult
{
    public void OnBtnHomeClick()
    {
        if (!isShowing) return;
        Audio.PlayOnceShot(AudioType.Click);
        PopupAds.Placement("back_home", () =>
        {
            Master.HapticLight();
            // The stage is hidden before the next screen is shown, the same order as in the replay
            // and battle exits.
            OnHide();
            liveEffect?.SaveProcess();
            UIManager.Instance.ShowScreen<ScreenStart>();
            Audio.PlayRandomBGM();
        });
    }

    public void OnBtnReplayClick()
    {
        if (!isShowing) return;
        Audio.PlayOnceShot(AudioType.Click);
        PopupAds.Placement("replay_click", () =>
        {
            Master.HapticLight();
            Audio.PlayRandomBGM();
            OnHide();
            UIManager.Instance.ShowScreen<ScreenFindOpponent>();
        });
    }

    public void OnBtnPulsefireClick()
    {
        if (!isShowing) return;
        Audio.PlayOnceShot(AudioType.Click);
        PopupAds.Placement("pulse_fire", () =>
        {
            spawnEmojiController?.ForceStop();
            Master.HapticLight();
            var levels = Data.GetAsset<MusicLevelAsset>()?.dataList;
            // With no music levels there is nothing to load, so the player stays on this stage.
            if (levels == null || levels.Count == 0) return;
            int i = Host.Random.Range(0, levels.Count);
            // The same index sets the level and picks the character, so the two match when the
            // scene loads.
            Data.CurrentPFLevel = i;
            Data.Character = levels[i].character;
            Host.Scenes.LoadScene("GamePlay");
        });
    }

    /// <summary>The battle stage's way out towards the battle end.</summary>
    public void RemoteSaveClick()
    {
        ButtonFeedback.Play();
        OnHide();
        UIManager.Instance.ShowScreen<ScreenEndgameBattle>();
    }
}
