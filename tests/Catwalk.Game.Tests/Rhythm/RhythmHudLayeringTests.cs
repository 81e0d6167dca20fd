/*
 * Runs a song without steering and checks the draw order: commands are drawn in list order, so a
 * note listed before the first display sprite lies under the display. That first sprite splits
 * each frame's list in two.
 */
using static Catwalk.Game.Tests.Rhythm.RhythmGame;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>The notes run under the whole head-up display.</summary>
public class RhythmHudLayeringTests
{
    private static readonly string[] Display = { "ui/bar_track", "ui/bar_fill", "ui/icon_heart" };
    private static readonly string[] Notes = { "rhythm/note", "rhythm/note_broken" };

    [Fact]
    public void Every_note_is_drawn_before_the_timer_bar_the_score_panel_and_the_hearts()
    {
        using var game = AtHome();
        var play = game.IntoPlay(1);
        game.AdvanceUntil(() => play.SongStarted, 10f, "the song");
        int checkedFrames = 0;
        for (int frame = 0; frame < 900 && checkedFrames < 60; frame++)
        {
            game.Step();
            var ids = game.Host.DrawList.Commands.Select(c => c.Sprite?.Id).ToList();
            int firstDisplay = ids.FindIndex(id => Display.Contains(id));
            Assert.True(firstDisplay >= 0, "the display is not drawn");
            int notesBefore = ids.Take(firstDisplay).Count(id => Notes.Contains(id));
            // After the display's start only the note counter's own icon may come.
            int notesAfter = ids.Skip(firstDisplay).Count(id => Notes.Contains(id));
            // Frames with no note ahead of the display prove nothing and are not counted. The loop
            // ends at 60 useful frames or after 900 in all, and the check after it fails if too
            // few were found.
            if (notesBefore > 0) checkedFrames++;
            Assert.True(notesAfter <= 1, $"{notesAfter - 1} notes are drawn over the display in frame {frame}");
        }
        Assert.True(checkedFrames >= 60, "too few frames with notes on screen");
    }
}
