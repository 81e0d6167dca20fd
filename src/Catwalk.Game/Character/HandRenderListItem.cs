using Catwalk.Engine.Skeletal;

namespace Catwalk.Game.Character;

/// <summary>Hand renderers re-sorted together when their animation starts.</summary>
[Serializable]
public class HandRenderListItem
{
    public AnimNameEnum Type;
    public List<SkeletonRenderPart> meshRenderers = new();
}
