namespace Catwalk.Engine.Audio.Synth;

/// <summary>How one track sounds. Read from JSON; every field has a usable default so presets
/// only name what they change.</summary>
public sealed class InstrumentSettings
{
    /// <summary>True: notes name drum voices ("kick", "snare", "hat", "openhat", "clap").</summary>
    public bool Drums { get; set; }

    public Waveform Wave { get; set; } = Waveform.Sine;
    public float PulseWidth { get; set; } = 0.5f;
    /// <summary>A second oscillator mixed in, an interval away, slightly detuned.</summary>
    public Waveform? Wave2 { get; set; }
    public float Mix2 { get; set; } = 0.5f;
    public float Interval2 { get; set; }
    public float Detune2 { get; set; }
    /// <summary>White noise mixed into the oscillators (breath, chiff, whooshes).</summary>
    public float NoiseMix { get; set; }

    /// <summary>Stacked copies spread in pitch (cents) and across the stereo field.</summary>
    public int Unison { get; set; } = 1;
    public float Detune { get; set; } = 10f;
    public float Spread { get; set; } = 0.6f;

    public float Attack { get; set; } = 0.005f;
    public float Decay { get; set; } = 0.15f;
    public float Sustain { get; set; } = 0.7f;
    public float Release { get; set; } = 0.12f;

    public FilterKind Filter { get; set; }
    public float Cutoff { get; set; } = 8000f;
    public float Resonance { get; set; } = 0.707f;
    /// <summary>Octaves added to the cutoff at note on, fading over FilterDecay seconds.</summary>
    public float FilterEnv { get; set; }
    public float FilterDecay { get; set; } = 0.2f;
    /// <summary>When set, the cutoff glides to this over the note's length.</summary>
    public float? CutoffEnd { get; set; }

    /// <summary>Two-operator FM: a sine modulator at Ratio times the pitch.</summary>
    public float FmRatio { get; set; }
    public float FmIndex { get; set; }
    public float FmDecay { get; set; }

    public float VibratoRate { get; set; } = 5.5f;
    /// <summary>Cents.</summary>
    public float VibratoDepth { get; set; }
    public float VibratoDelay { get; set; } = 0.25f;

    /// <summary>Semitones the note starts away from its pitch, falling back over GlideTime.</summary>
    public float GlideFrom { get; set; }
    public float GlideTime { get; set; } = 0.05f;
    /// <summary>Semitones the pitch travels over the note's length.</summary>
    public float Sweep { get; set; }

    public int Transpose { get; set; }
    public float Volume { get; set; } = 0.5f;
    public float Pan { get; set; }
    public float? PanEnd { get; set; }

    /// <summary>Ping-pong echo: time in beats, feedback and wet level.</summary>
    public float DelayBeats { get; set; }
    public float DelayFeedback { get; set; } = 0.3f;
    public float DelayMix { get; set; } = 0.25f;
    /// <summary>Share of the track sent to the song's reverb.</summary>
    public float Reverb { get; set; }

    /// <summary>Drum voices: pitch multiplier and decay multiplier.</summary>
    public float DrumTune { get; set; } = 1f;
    public float DrumDecay { get; set; } = 1f;

    public Adsr Envelope => new(Attack, Decay, Sustain, Release);
}
