using Catwalk.Game.App;
using Catwalk.Game.Rhythm;
using static Catwalk.Game.Tests.Rhythm.RhythmGame;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>Notes meet the shooter on the beat and none slips through, whatever the frame rate.</summary>
public class RhythmTimingTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Every_note_meets_the_shooter_at_its_song_time_within_a_frame(float frame)
    {
        using var game = AtHome();
        var play = game.IntoPlay(3);
        var music = MonoSingleton<AudioManager>.Instance.musicSource!;
        var late = new List<float>();
        play.NoteHit += note => late.Add(music.Time - note.idTime);
        new RhythmPilot(game).PlayToEnd(frame: frame);

        Assert.Equal(play.MaxScore, play.Score);
        Assert.Equal(play.MaxScore, late.Count);
        // Met when the boxes first touch: never more than a frame off, however far into the song.
        Assert.All(late, d => Assert.InRange(d, -frame - 0.001f, frame + 0.001f));
        Assert.True(music.Time > 60f, "the song played on to its last note");
    }

    [Theory]
    [InlineData(1f / 30f, 0)]
    [InlineData(1f / 60f, 90)]
    public void No_note_passes_unseen_at_a_low_frame_rate_or_after_long_frames(float frame, int longFrameEvery)
    {
        using var game = AtHome();
        var play = game.IntoPlay(0);
        var seen = new List<float>();
        play.NoteHit += n => seen.Add(n.idTime);
        play.NoteMissed += n => seen.Add(n.idTime);
        game.AdvanceUntil(() => play.TrackRunning, 10f, "the track");
        // The shooter stays in the middle: notes are hit or missed, and each is counted once.
        play.Life = 1000;
        for (int i = 1; !play.isEndGame && i < 200_000; i++)
            game.Host.Step(longFrameEvery > 0 && i % longFrameEvery == 0 ? 0.5f : frame);

        Assert.Equal(play.ListInforClick.Select(n => n._idTime).OrderBy(t => t), seen.OrderBy(t => t));
        Assert.Contains("Win!!!!", game.LogLines.Select(l => l.Message));
    }
}
