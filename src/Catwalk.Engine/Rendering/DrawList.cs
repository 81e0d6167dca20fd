namespace Catwalk.Engine.Rendering;

/// <summary>The frame's commands in drawing order, and the touch areas in the same order.</summary>
public sealed class DrawList
{
    internal readonly List<DrawCommand> CommandList = new();
    internal readonly List<DrawCommand> HitList = new();

    public IReadOnlyList<DrawCommand> Commands => CommandList;
    /// <summary>Touch areas, bottom-most first.</summary>
    public IReadOnlyList<DrawCommand> HitAreas => HitList;
    public int FrameBuilt { get; internal set; }

    internal void Clear()
    {
        CommandList.Clear();
        HitList.Clear();
    }
}
