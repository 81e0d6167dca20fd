using Catwalk.Engine.Audio;
using Catwalk.Engine.Services;

namespace Catwalk.Engine.Hosting;

/// <summary>A host without a window: fixed 60 Hz steps, no sound device, a settable local clock.</summary>
public static class HeadlessPlatform
{
    public const float StepSeconds = 1f / 60f;

    /// <summary>The local date and time a headless run starts at unless told otherwise.</summary>
    public static readonly DateTime DefaultStart = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    public static GameHost CreateHost(string dataFolder, int seed, DateTime? localNow = null, bool logToConsole = false) =>
        new(new GameHostOptions
        {
            DataFolder = dataFolder,
            Seed = seed,
            DeviceClock = new ManualDeviceClock(localNow ?? DefaultStart),
            AudioBackend = new NullAudioBackend(),
            LogToConsole = logToConsole,
        });

    /// <summary>Steps whole 60 Hz frames covering the given seconds.</summary>
    public static int Advance(GameHost host, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / StepSeconds - 1e-3f);
        for (int i = 0; i < frames; i++) host.Step(StepSeconds);
        return frames;
    }
}
