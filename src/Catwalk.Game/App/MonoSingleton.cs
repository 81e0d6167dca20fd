using Catwalk.Engine;

namespace Catwalk.Game.App;

/// <summary>A scene singleton: one class-wide instance of T, found or created on first use.</summary>
public abstract class MonoSingleton<T> : ViewComponent where T : MonoSingleton<T>, new()
{
    private static T? instance;

    /// <summary>The registered instance; looked up in the loaded scenes, or created, when none is.</summary>
    public static T Instance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed) return instance;
            instance = null;
            var host = GameHost.Current ?? throw new InvalidOperationException("No game is running");
            var found = host.Scenes.FindObjectOfType<T>();
            if (found == null)
            {
                host.Log.Warning("No instance of " + typeof(T).Name + ", a temporary one is created.");
                var obj = host.Scenes.Active.CreateObject("Temp Instance of " + typeof(T).Name);
                found = obj.AddComponent<T>();
                if (instance != null) return instance; // its own Awake registered and initiated it
                if (found == null)
                {
                    host.Log.Error("Problem during the creation of " + typeof(T).Name);
                    return null!;
                }
            }
            instance = found;
            found.Initiate();
            return found;
        }
    }

    /// <summary>True when an instance is registered and alive.</summary>
    public static bool HasInstance => instance != null && !instance.IsDestroyed;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = (T)this;
            Initiate();
        }
        else if (instance != this)
        {
            Host.Log.Info("Another instance of " + typeof(T).Name + " is already exist! Destroying self...");
            Host.Destroy(SceneObject);
        }
    }

    /// <summary>Hook run exactly once, when this instance is registered.</summary>
    public virtual void Initiate() { }

    protected override void OnApplicationQuit() => instance = null;
}
