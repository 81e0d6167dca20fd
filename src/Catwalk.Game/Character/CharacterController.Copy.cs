using Catwalk.Engine;

namespace Catwalk.Game.Character;

// The slot and hand lists hold plain records, which copying an object does not remap by itself.
public partial class CharacterController
{
    /// <summary>A copy points at its own skeletons, parts and anchors, found at the same places in the copied tree.</summary>
    protected override void OnCloned(ViewComponent original)
    {
        var source = (CharacterController)original;
        var from = source.SceneObject;
        attachmentList = source.attachmentList.ConvertAll(a => new AttachmentItem
        {
            Type = a.Type,
            Skeleton = Counterpart(a.Skeleton, from),
            tfFx = Counterpart(a.tfFx, from),
        });
        handRenderList = source.handRenderList.ConvertAll(h => new HandRenderListItem
        {
            Type = h.Type,
            meshRenderers = h.meshRenderers.ConvertAll(r => Counterpart(r, from)!),
        });
        haveToCheckSkin = new List<string>(source.haveToCheckSkin);
        basicHairSkin = new List<string>(source.basicHairSkin);
        setUpCached = false;
    }

    private SceneObject? Counterpart(SceneObject? obj, SceneObject from)
    {
        if (obj == null) return null;
        var path = new Stack<int>();
        for (var o = obj; o != from; o = o.Parent)
        {
            if (o == null) return obj; // outside the copied tree: shared
            path.Push(o.SiblingIndex);
        }
        var copy = SceneObject;
        while (path.Count > 0) copy = copy.Children[path.Pop()];
        return copy;
    }

    private T? Counterpart<T>(T? component, SceneObject from) where T : ViewComponent
    {
        if (component == null) return null;
        var obj = Counterpart(component.SceneObject, from)!;
        if (obj == component.SceneObject) return component;
        int nth = component.SceneObject.Components.OfType<T>().ToList().IndexOf(component);
        return obj.Components.OfType<T>().ElementAtOrDefault(nth);
    }
}
