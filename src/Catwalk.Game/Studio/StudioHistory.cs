namespace Catwalk.Game.Studio;

/// <summary>The studio's undo and redo: every change is a step, a new change after undoing drops
/// the steps undone, and only the last <see cref="Capacity"/> steps are kept.</summary>
public sealed class StudioHistory
{
    public const int Capacity = 50;

    private readonly LinkedList<StudioLook> undo = new();
    private readonly Stack<StudioLook> redo = new();

    public StudioLook Current { get; private set; }

    public StudioHistory(StudioLook start) => Current = start;

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    public int UndoSteps => undo.Count;

    /// <summary>Moves to a new look; false (and no step) when it is the look already shown.</summary>
    public bool Do(StudioLook next)
    {
        if (next.Equals(Current)) return false;
        undo.AddLast(Current);
        if (undo.Count > Capacity) undo.RemoveFirst();
        redo.Clear();
        Current = next;
        return true;
    }

    public bool Undo()
    {
        if (undo.Last is not { } last) return false;
        undo.RemoveLast();
        redo.Push(Current);
        Current = last.Value;
        return true;
    }

    public bool Redo()
    {
        if (!redo.TryPop(out var next)) return false;
        undo.AddLast(Current);
        Current = next;
        return true;
    }

    /// <summary>Starts over from a look, forgetting every step.</summary>
    public void Reset(StudioLook start)
    {
        undo.Clear();
        redo.Clear();
        Current = start;
    }
}
