using Catwalk.Engine;
using Catwalk.Game.Data;

namespace Catwalk.Game.Rhythm;

/// <summary>A song list that survives scene loads; the first instance stays, later ones remove themselves.</summary>
public sealed class ListMusic : ViewComponent
{
    private static ListMusic? instance;

    public List<InforClickMusic> ListInforMusic = new();

    public static ListMusic? Instance => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Host.Destroy(SceneObject);
            return;
        }
        instance = this;
        Host.Scenes.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
