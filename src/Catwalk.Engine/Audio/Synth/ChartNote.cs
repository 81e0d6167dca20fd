namespace Catwalk.Engine.Audio.Synth;

/// <summary>One note of a rhythm chart: when to hit it and how long it was held, in seconds.</summary>
public readonly record struct ChartNote(float IdTime, float LongTime);
