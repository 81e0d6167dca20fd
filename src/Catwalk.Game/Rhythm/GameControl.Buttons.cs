using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Rhythm;

public partial class GameControl
{
    public void OnBtnPauseClick()
    {
        if (!pauseUsable) return;
        Pause(withClick: true);
    }

    /// <summary>Stops the clock with the pause panel up; the lead-in (Ready, Set, Go and the run-up
    /// to the song) waits with everything else.</summary>
    private void Pause(bool withClick)
    {
        if (IsPaused || isEndGame || leaving) return;
        if (withClick) Audio.PlayOnceShot(AudioType.Click);
        IsPaused = true;
        goPausePanel?.SetActive(true);
        Master.HapticLight();
        Music?.Pause();
        Host.Time.TimeScale = 0f;
    }

    public void OnBtnResumeClick()
    {
        if (!IsPaused || leaving) return;
        Audio.PlayOnceShot(AudioType.Click);
        Host.Time.TimeScale = 1f;
        IsPaused = false;
        goPausePanel?.SetActive(false);
        Master.HapticLight();
        // Resume where it stopped: starting the song again would leave the notes behind.
        Music?.UnPause();
    }

    public void OnBtnHomeClick() => Leave("back_home_pulse", GameScenes.Home);

    public void ClickAgain() => Leave("restart", Host.Scenes.Active.Name);

    public void ClickBackHome() => Leave("home_click", GameScenes.Home);

    private void Leave(string placement, string scene)
    {
        if (leaving) return;
        // Set before the ad call, so that further clicks on an exit, pause or resume do nothing.
        leaving = true;
        Audio.PlayOnceShot(AudioType.Click);
        void Go()
        {
            Master.HapticLight();
            Audio.StopMusic();
            // A round left from the pause panel has a time scale of 0, which must not carry over
            // into the next scene.
            Host.Time.TimeScale = 1f;
            Data.SaveAllData();
            Host.Scenes.LoadScene(scene);
        }
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.ShowAdUnit(Go, placement);
        else Go();
    }
}
