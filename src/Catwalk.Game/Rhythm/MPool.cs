using Catwalk.Engine;

namespace Catwalk.Game.Rhythm;

/// <summary>One pool: its template and every object made from it so far.</summary>
public sealed class MPool
{
    public PoolType type;
    public SceneObject? template;
    public List<SceneObject> list = new();
}
