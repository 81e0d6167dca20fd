/*
 * Names the ways a filled quad can be cut.
 */
namespace Catwalk.Engine.Rendering;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
