/*
 * Checks the two timing helpers of the chart editor on plain numbers, without starting a game.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Tests.Rhythm;

public class ChartEditTests
{
    /// <summary>
    /// Indexes 1 and 3 hold 1.1 and 3.2, so the note between moves to 1.1 + 2.1 / 2 = 2.15.
    /// Neighbouring ends, an end past the list, a negative start, reversed ends and an empty list
    /// change nothing and return false.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1.1f, 1.9f, 3.2f, 4.0f }, 0, 4, new[] { 0f, 1f, 2f, 3f, 4f })]
    [InlineData(new[] { 0f, 1.1f, 1.9f, 3.2f, 4.0f }, 1, 3, new[] { 0f, 1.1f, 2.15f, 3.2f, 4.0f })]
    [InlineData(new[] { 0f, 1.1f, 1.9f }, 0, 1, new[] { 0f, 1.1f, 1.9f })]
    [InlineData(new[] { 0f, 1.1f, 1.9f }, 0, 3, new[] { 0f, 1.1f, 1.9f })]
    [InlineData(new[] { 0f, 1.1f, 1.9f }, -1, 2, new[] { 0f, 1.1f, 1.9f })]
    [InlineData(new[] { 0f, 1.1f, 1.9f }, 2, 0, new[] { 0f, 1.1f, 1.9f })]
    [InlineData(new float[0], 0, 4, new float[0])]
    public void Evening_out_spaces_the_notes_between_the_ends(float[] times, int s, int e, float[] expected)
    {
        var notes = times.Select(t => new InforClick { _idTime = t }).ToList();
        bool changed = ChartEdit.EvenOut(notes, s, e);
        Assert.Equal(expected.Length, notes.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], notes[i]._idTime, 4);
        Assert.Equal(!times.SequenceEqual(expected), changed);
    }

    /// <summary>
    /// Digits past the third decimal are dropped, not rounded: 2.3456 gives 2.345.
    /// </summary>
    [Theory]
    [InlineData(2.3456f, 2.345f)]
    [InlineData(0.0009f, 0f)]
    [InlineData(12.9999f, 12.999f)]
    public void Tap_times_are_cut_to_whole_milliseconds(float t, float kept) =>
        Assert.Equal(kept, ChartEdit.Truncate(t), 4);
}
