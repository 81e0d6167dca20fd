namespace Catwalk.Engine.Rendering;

/// <summary>
/// Draws a draw list into an off-screen picture and writes it as a PNG, leaving the window as it is.
/// Backends without a renderer have none (the host's exporter is null).
/// </summary>
public interface IPictureExporter
{
    /// <summary>Renders the list over an opaque background of the given colour into a picture of
    /// width x height pixels, one per canvas pixel from the canvas's top-left corner, and writes it
    /// to the path. Returns null on success, else why it failed.</summary>
    string? SavePng(DrawList list, int width, int height, Color background, string path);

    /// <summary>How long the last picture took, drawing and writing together.</summary>
    TimeSpan LastDuration { get; }
}
