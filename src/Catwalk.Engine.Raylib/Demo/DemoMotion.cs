/*
 * Runs a demo scene by moving its shapes and showing what input and the audio device do. Start
 * synthesises the pop and sets the looping music going; Update then poses the shapes from the
 * clock, folds the frame's input events into running counters and text, and prints those in the
 * readout. The pause callback feeds the same readout through a flag and holds the music.
 */
using System.Numerics;
using System.Text;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Input;

namespace Catwalk.Engine.Raylib.Demo;

/// <summary>Moves the demo's pieces and writes what the window's input delivered.</summary>
internal sealed class DemoMotion : ViewComponent
{
    private readonly StringBuilder typed = new();
    private int backs;
    private int clicks;
    private float wheel;
    private string submitted = "";
    private bool paused;
    private AudioClip? pop;
    /// <summary>
    /// Handle returned by Play in Start; the pause callback needs it to reach the looping arpeggio.
    /// </summary>
    private int music;

    /// <summary>
    /// Pieces are optional: Update skips each one left null.
    /// </summary>
    public SceneObject? Spinner { get; set; }
    public SceneObject? Scroller { get; set; }
    public DemoShape? Radial { get; set; }
    public DemoShape? RadialWide { get; set; }
    public DemoShape? Horizontal { get; set; }
    public DemoShape? Vertical { get; set; }
    public DemoShape? Readout { get; set; }
    public DemoShape? Pointer { get; set; }

    protected override void Start()
    {
        pop = DemoSounds.Pop();
        music = Host.AudioBackend.Play(DemoSounds.Arpeggio(), 0.5f, loop: true);
    }

    protected override void Update()
    {
        // At the wrap the spinner has turned 3600 × 45 = 162000 degrees, exactly 450 turns, so it
        // does not jump.
        float t = (float)(Time.Time % 3600.0); // the demo loops; a float angle stays exact within an hour
        if (Spinner != null) Spinner.LocalRotation = t * 45f;
        if (Scroller != null) Scroller.LocalPosition = new Vector3(MathF.Sin(t * 0.8f) * 220f, 0, 0);
        // Fills from 0 to just under 1 every four seconds: t = 5 gives 1.25 % 1 = 0.25.
        if (Radial != null) Radial.FillAmount = t * 0.25f % 1f;
        if (RadialWide != null)
        {
            RadialWide.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
            RadialWide.FillClockwise = false;
        }
        if (Horizontal != null) Horizontal.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 1.3f);
        if (Vertical != null) Vertical.FillAmount = 0.5f + 0.5f * MathF.Cos(t * 1.1f);

        var input = Host.Input;
        foreach (var e in input.FrameEvents)
        {
            switch (e.Kind)
            {
                case InputEventKind.Back: backs++; break;
                case InputEventKind.PointerUp:
                    // Counted on release, so a drag that ends adds a click too.
                    clicks++;
                    if (pop != null) Host.AudioBackend.Play(pop, 1f, loop: false);
                    break;
                case InputEventKind.Wheel: wheel += e.Delta.Y; break;
                // Characters past 24 are dropped until a backspace or submit makes room.
                case InputEventKind.Text: if (typed.Length < 24) typed.Append(e.Character); break;
                case InputEventKind.Backspace: if (typed.Length > 0) typed.Length--; break;
                // The text must be copied out before Clear empties the builder.
                case InputEventKind.Submit: submitted = typed.ToString(); typed.Clear(); break;
            }
        }
        if (Pointer != null)
        {
            // A world position goes into a local one, so the two agree only under a parent that
            // adds no transform.
            Pointer.SceneObject.LocalPosition = new Vector3(InputQueue.CanvasToWorld(input.PointerPosition), 0);
            Pointer.Color = input.IsPointerDown ? Color.FromHex("#ff7eb6") : Color.FromHex("#4a2545");
        }
        if (Readout != null)
        {
            var p = input.PointerPosition;
            Readout.Text = $"pointer {p.X:0},{p.Y:0} {(input.IsPointerDown ? "down" : "up")}  clicks {clicks}  wheel {wheel:0.#}\n" +
                           $"back {backs}  paused {(paused ? "yes" : "no")}  frame {Time.FrameCount}\n" +
                           $"typed \"{typed}\"  entered \"{submitted}\"";
        }
    }

    protected override void OnApplicationPause(bool pause)
    {
        paused = pause;
        Host.AudioBackend.SetPaused(music, pause);
        Host.Log.Info($"Demo: application {(pause ? "paused" : "resumed")}");
    }

    protected override void OnApplicationQuit() => Host.Log.Info("Demo: application quit");
}
