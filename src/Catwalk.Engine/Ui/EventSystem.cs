using Catwalk.Engine.Input;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Ui;

/// <summary>Routes the frame's pointer and key events to the UI under the finger.</summary>
public sealed class EventSystem
{
    internal EventSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    internal void Process(InputQueue input, DrawList lastFrame)
    {
        _ = input;
        _ = lastFrame;
    }
}
