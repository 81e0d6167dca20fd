using System.Numerics;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>Steers the shooter with the finger under the next note, missing the notes it is told to.</summary>
internal sealed class RhythmPilot
{
    private const float TouchY = 1500f;
    private readonly GameDriver game;
    private readonly HashSet<int> miss;
    private bool down;

    public RhythmPilot(GameDriver game, params int[] missNotes)
    {
        this.game = game;
        miss = new HashSet<int>(missNotes);
    }

    private static GameControl Play => GameControl.Instance!;

    /// <summary>Plays frames until the end panel shows (or the limit passes).</summary>
    public void PlayToEnd(float maxSeconds = 120f, float frame = 1f / 60f)
    {
        int frames = (int)(maxSeconds / frame);
        for (int i = 0; i < frames && !Play.isEndGame; i++) Frame(frame);
        if (down) game.Host.Input.PointerUp(new Vector2(540, TouchY));
        down = false;
        game.Step();
    }

    /// <summary>Steers for one frame and steps it.</summary>
    public void Frame(float seconds = 1f / 60f)
    {
        var play = Play;
        if (play.Ball is { isPlay: true } ball && ball.SceneObject.ActiveSelf && !play.IsPaused)
        {
            float x = TargetX(play, ball.Y);
            var at = new Vector2(540 + x * GameControl.PixelsPerUnit, TouchY);
            if (!down) game.Host.Input.PointerDown(at);
            else game.Host.Input.PointerMove(at);
            down = true;
        }
        game.Host.Step(seconds);
    }

    /// <summary>Under the lowest whole note still ahead; beside it when that note is to be missed.</summary>
    private float TargetX(GameControl play, float ballY)
    {
        PoinControl? next = null;
        int nextId = -1;
        var notes = play.track!.GetComponentsInChildren<PoinControl>();
        foreach (var n in notes)
        {
            if (n.StatusAnim != 0 || !(n.area?.IsOn ?? false)) continue;
            float y = KeySave.NoteHeight(n.idTime);
            if (y < ballY - 0.3f) continue;
            if (next == null || n.idTime < next.idTime)
            {
                next = n;
                nextId = play.ListInforClick.FindIndex(c => Math.Abs(c._idTime - n.idTime) < 1e-4f);
            }
        }
        if (next == null) return play.Ball!.X;
        float nx = next.SceneObject.LocalPosition.X / GameControl.PixelsPerUnit;
        if (!miss.Contains(nextId)) return nx;
        return nx > 0 ? nx - 3f : nx + 3f;
    }
}
