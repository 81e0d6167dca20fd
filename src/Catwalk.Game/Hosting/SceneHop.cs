using Catwalk.Engine;

namespace Catwalk.Game.Hosting;

/// <summary>Loads another scene in the background as soon as it starts.</summary>
public sealed class SceneHop : ViewComponent
{
    public int target;

    protected override void Start() => Host.Scenes.LoadSceneAsync(target);
}
