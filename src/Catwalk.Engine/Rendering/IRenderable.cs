namespace Catwalk.Engine.Rendering;

/// <summary>A component that adds commands to the draw list each frame.</summary>
public interface IRenderable
{
    void Emit(DrawContext context);
}
