namespace Catwalk.Engine.Rendering;

/// <summary>One laid-out line of a text command: its string and where its baseline box starts,
/// in the command's local space (y up, top of the line).</summary>
public readonly record struct TextLine(string Text, float X, float Y, float Width);
