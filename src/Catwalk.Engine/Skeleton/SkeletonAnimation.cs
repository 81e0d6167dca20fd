namespace Catwalk.Engine.Skeletal;

/// <summary>A skeleton in the scene: skeleton units are world units, sorted by its layer and order.</summary>
public sealed class SkeletonAnimation : SkeletonRenderer
{
}
