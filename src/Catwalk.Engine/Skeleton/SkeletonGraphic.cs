using System.Numerics;

namespace Catwalk.Engine.Skeletal;

/// <summary>A skeleton inside a canvas: drawn in tree order among the other UI elements (while its
/// sorting order stays 0), its skeleton units scaled by <see cref="ReferenceScale"/>.</summary>
public sealed class SkeletonGraphic : SkeletonRenderer
{
    /// <summary>Canvas pixels per skeleton unit.</summary>
    public float ReferenceScale { get; set; } = 1;

    protected override Matrix3x2 SkeletonToLocal => Matrix3x2.CreateScale(ReferenceScale);
}
