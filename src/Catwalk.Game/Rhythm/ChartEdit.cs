using System.Globalization;
using Catwalk.Game.Data;

namespace Catwalk.Game.Rhythm;

/// <summary>The recorder's edits of a chart, kept apart from its widgets.</summary>
public static class ChartEdit
{
    /// <summary>Seconds kept to whole milliseconds, cut rather than rounded (2.3456 becomes 2.345).</summary>
    public static float Truncate(float t) => (int)(t * 1000.0) / 1000f;

    /// <summary>
    /// Spaces the notes strictly between <paramref name="s"/> and <paramref name="e"/> evenly
    /// between those two, which keep their times. Returns false, changing nothing, unless both
    /// are notes of the chart and at least one note lies between them.
    /// </summary>
    public static bool EvenOut(List<InforClick> notes, int s, int e, Action<string>? log = null)
    {
        log?.Invoke("Click Smoot");
        if (s < 0 || e < 0 || s >= notes.Count || e >= notes.Count || e - s <= 1) return false;
        log?.Invoke("Start Smoot ID: " + s + "," + e + "...");
        float step = (notes[e]._idTime - notes[s]._idTime) / (e - s);
        log?.Invoke("average:" + step.ToString(CultureInfo.InvariantCulture));
        for (int i = 1; i < e - s; i++)
        {
            log?.Invoke("Old Values Id:" + (s + i) + " " + notes[s + i]._idTime.ToString(CultureInfo.InvariantCulture));
            notes[s + i]._idTime = notes[s]._idTime + step * i;
            log?.Invoke("New Values Id:" + (s + i) + " " + notes[s + i]._idTime.ToString(CultureInfo.InvariantCulture));
        }
        return true;
    }

    /// <summary>A copy of a catalogue song for editing: the catalogue's own record is never touched.</summary>
    public static InforClickMusic Copy(InforClickMusic song) => new()
    {
        nameSong = song.nameSong,
        nameAuthor = song.nameAuthor,
        typeLevelPlay = song.typeLevelPlay,
        Pice = song.Pice,
        character = song.character,
        AudioBGR = song.AudioBGR,
        timeDelay = song.timeDelay,
        imLogo = song.imLogo,
        txtInfor = song.txtInfor,
        ListTime = ChartText.NotesOf(song),
    };
}
