using Catwalk.Engine.Audio;
using Catwalk.Game.Data;

namespace Catwalk.Game.App;

/// <summary>Placeholder so the app shell builds; the sound developer replaces this file with the real manager.</summary>
public class AudioManager : MonoSingleton<AudioManager>
{
    public AudioSource? musicSource;
    public bool isInit;

    public void OnInit() => isInit = true;

    public void PlayRandomBGM() { }

    public void PlayOnceShot(AudioType audioType) { }
}
