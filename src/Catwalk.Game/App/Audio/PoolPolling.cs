using Catwalk.Engine;

namespace Catwalk.Game.App;

/// <summary>
/// A pool that hands out objects and takes back, at most once per frame, those that have finished.
/// Idle objects wait in a queue; handed-out ones sit in a linked list whose nodes are kept for reuse.
/// </summary>
public abstract class PoolPolling<T> where T : ViewComponent
{
    protected readonly T template;
    public readonly Queue<T> pool = new();
    public readonly LinkedList<T> inuse = new();
    public readonly Queue<LinkedListNode<T>> nodePool = new();
    public int lastCheckFrame = -1;

    protected PoolPolling(T template) => this.template = template;

    /// <summary>Still busy, so not to be taken back.</summary>
    protected abstract bool IsActive(T item);

    protected virtual T Create() => template.SceneObject.Clone(template.SceneObject.Parent).GetComponent<T>()!;

    public T Get()
    {
        int frame = template.Host.Time.FrameCount;
        if (frame != lastCheckFrame)
        {
            lastCheckFrame = frame;
            var node = inuse.First;
            while (node != null)
            {
                var next = node.Next;
                if (!IsActive(node.Value))
                {
                    inuse.Remove(node);
                    node.Value.SceneObject.SetActive(false);
                    pool.Enqueue(node.Value);
                    nodePool.Enqueue(node);
                }
                node = next;
            }
        }
        var item = pool.Count > 0 ? pool.Dequeue() : Create();
        if (nodePool.Count > 0)
        {
            var node = nodePool.Dequeue();
            node.Value = item;
            inuse.AddLast(node);
        }
        else
        {
            inuse.AddLast(item);
        }
        item.SceneObject.SetActive(true);
        return item;
    }
}
