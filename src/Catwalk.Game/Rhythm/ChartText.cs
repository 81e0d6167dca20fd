using System.Text.Json;
using Catwalk.Game.Data;

namespace Catwalk.Game.Rhythm;

/// <summary>A chart's text form: {"Items":[{"_idTime":..,"_longTime":..}]}, numbers culture-invariant.</summary>
public static class ChartText
{
    /// <summary>The notes of a chart text; none (logged) when the text is missing or unreadable.</summary>
    public static List<InforClick> Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new List<InforClick>();
        try
        {
            return JsonHelper.FromJson<InforClick>(text).Where(n => n != null && float.IsFinite(n._idTime)).ToList();
        }
        catch (JsonException e)
        {
            DataServices.Error("Chart text is unreadable: " + e.Message);
            return new List<InforClick>();
        }
    }

    /// <summary>The notes of a song: the chart in memory when it holds any, else its authored chart.</summary>
    public static List<InforClick> NotesOf(InforClickMusic song) =>
        song.ListTime.Count > 0 ? song.ListTime.Select(Copy).ToList() : Parse(song.txtInfor?.text);

    /// <summary>Compact chart text, notes in time order (taps are recorded in the order they end).</summary>
    public static string Write(IEnumerable<InforClick> notes) =>
        JsonHelper.ToJson(notes.OrderBy(n => n._idTime).Select(Copy).ToArray());

    public static InforClick Copy(InforClick n) => new() { _idTime = n._idTime, _longTime = n._longTime };
}
