/*
 * Initiate, called by the singleton base on registration, claims the static Instance, keeps the
 * object across scene loads and starts a coroutine that initialises audio. The haptic methods are
 * static and reach the device through that Instance, so they do nothing until it is set. Each
 * pulse also depends on the player's saved vibration setting.
 */
using System.Collections;
using Catwalk.Engine.Timing;
using Catwalk.Game.Data;

namespace Catwalk.Game.App;

/// <summary>Start-up coordinator that survives scene loads, and the haptic pulses every screen uses.</summary>
public class Master : MonoSingleton<Master>
{
    public const int LightPulseMs = 50;
    public const int MediumPulseMs = 200;
    public const int HardPulseMs = 500;

    /// <summary>Class-wide reference of its own (not the singleton base's); the haptic calls use it.</summary>
    public static new Master? Instance { get; private set; }

    public bool isMasterLoaded;
    public bool isMasterReady;

    public override void Initiate()
    {
        base.Initiate();
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = this;
            Host.Scenes.DontDestroyOnLoad(SceneObject);
        }
        else
        {
            DestroySelf();
        }
        StartCoroutine(I_Initiate());
    }

    private IEnumerator I_Initiate()
    {
        isMasterLoaded = false;
        isMasterReady = false;
        while (MonoSingleton<AudioManager>.Instance == null) yield return null;
        // Reading Instance finds or creates the AudioManager, so the loop above repeats only while
        // that yields null.
        MonoSingleton<AudioManager>.Instance.OnInit();
        isMasterReady = true;
        Host.Log.OutputEnabled = true;
    }

    public static void HapticLight() => Pulse(LightPulseMs);
    public static void HapticMedium() => Pulse(MediumPulseMs);
    public static void HapticHard() => Pulse(HardPulseMs);

    private static void Pulse(int ms)
    {
        var master = Instance;
        if (master == null || master.IsDestroyed) return;
        // Without a data manager or a loaded save the setting is unknown, and the pulse is
        // dropped.
        if (!DataManager.HasInstance) return;
        var user = DataManager.Instance.GetData<DataUser>();
        if (user?.DataSave == null || !user.DataSave.isVibrationOn) return;
        master.Host.Vibration.Vibrate(ms);
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the surviving instance's reference.
        if (Instance == this) Instance = null;
    }
}
