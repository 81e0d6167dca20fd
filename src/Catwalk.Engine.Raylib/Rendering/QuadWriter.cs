using System.Numerics;
using Raylib_cs;

namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>
/// Feeds rlgl's batch with quads whose corners go through a full 2D matrix, so rotation,
/// non-uniform scale, flips and pivots all come out right. rlgl merges consecutive quads that
/// share a texture into one draw call; the writer only counts when that chain breaks.
/// </summary>
internal sealed class QuadWriter
{
    private uint texture = uint.MaxValue;

    /// <summary>Draw calls started this frame (texture or scissor changes).</summary>
    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }

    public void BeginFrame()
    {
        texture = uint.MaxValue;
        DrawCalls = 0;
        Quads = 0;
    }

    /// <summary>The next quads use this texture; 0 means rlgl's white texel (solid colour).</summary>
    public void SetTexture(uint id)
    {
        if (id == 0) id = Rlgl.GetTextureIdDefault();
        if (id == texture) return;
        texture = id;
        DrawCalls++;
    }

    /// <summary>Something outside the writer (a scissor change) flushed the batch.</summary>
    public void BatchBroken()
    {
        texture = uint.MaxValue;
    }

    /// <summary>
    /// A quad over the local rectangle [x0, x1] x [y0, y1] (y up). (u0, v0) is the texel corner at
    /// the top-left (x0, y1) and (u1, v1) the one at the bottom-right (x1, y0).
    /// </summary>
    public void Quad(in Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, in Rgba c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(m, x0, y1, u0, v0);
        Vertex(m, x0, y0, u0, v1);
        Vertex(m, x1, y0, u1, v1);
        Vertex(m, x1, y1, u1, v0);
        Rlgl.End();
        Quads++;
    }

    /// <summary>A triangle, sent as a quad with its last corner doubled so it stays in the same batch.</summary>
    public void Triangle(in Matrix3x2 m, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 p, Vector2 up, in Rgba c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(m, a.X, a.Y, ua.X, ua.Y);
        Vertex(m, b.X, b.Y, ub.X, ub.Y);
        Vertex(m, p.X, p.Y, up.X, up.Y);
        Vertex(m, p.X, p.Y, up.X, up.Y);
        Rlgl.End();
        Quads++;
    }

    private static void Vertex(in Matrix3x2 m, float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);
    }
}
