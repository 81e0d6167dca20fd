using Catwalk.Engine;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Data;

namespace Catwalk.Game.Character;

/// <summary>One slot of a character view: the skeleton that wears the slot's items.</summary>
[Serializable]
public class AttachmentItem
{
    public EquipmentTypeEnum Type;
    public SkeletonRenderer? Skeleton;
    /// <summary>Where effects aimed at this slot are shown.</summary>
    public SceneObject? tfFx;
}
