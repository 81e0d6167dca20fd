using Catwalk.Game.Data;

namespace Catwalk.Game.App;

/// <summary>What every button press starts with: the click sound and a light pulse.</summary>
public static class ButtonFeedback
{
    public static void Play()
    {
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        Master.HapticLight();
    }
}
