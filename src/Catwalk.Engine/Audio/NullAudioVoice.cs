namespace Catwalk.Engine.Audio;

/// <summary>What the device-less backend knows of one live voice.</summary>
public readonly record struct NullAudioVoice(int Handle, AudioClip Clip, float Volume, bool Loop, bool Paused, float Offset);
