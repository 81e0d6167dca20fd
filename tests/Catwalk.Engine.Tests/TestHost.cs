using Catwalk.Engine.Hosting;

namespace Catwalk.Engine.Tests;

/// <summary>A headless host on a fresh temporary data folder, stepped at 60 Hz.</summary>
public sealed class TestHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestHost(int seed = 1)
    {
        Folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "catwalk-test-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new GameHostOptions { DataFolder = Folder, Seed = seed, LogToFile = false });
    }

    public GameHost Host { get; }
    public string Folder { get; }
    public Scene Scene => Host.Scenes.Active;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    /// <summary>Steps whole frames until at least the given seconds of unscaled time have passed.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        Step(frames);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
