using System.Numerics;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tests.Audio;

namespace Catwalk.Engine.Tests.Particles;

/// <summary>A headless host with one particle system that emits nothing unless told to and
/// whose particles live long, so each test sets only what it is about.</summary>
public sealed class ParticleFixture : IDisposable
{
    public ParticleFixture(Action<ParticleSystem>? configure = null)
    {
        T = new TestHost();
        // Updates before the system, like game code that emits earlier in the same frame.
        hook = T.Scene.CreateObject("game").AddComponent<UpdateHook>();
        Object = T.Scene.CreateObject("fx");
        System = Object.AddComponent<ParticleSystem>();
        System.PlayOnAwake = false;
        System.EmissionRate = 0;
        System.StartLifetime = 100f;
        System.StartSpeed = 0f;
        configure?.Invoke(System);
    }

    public TestHost T { get; }
    public SceneObject Object { get; }
    public ParticleSystem System { get; }

    private readonly UpdateHook hook;

    public void Step(int frames = 1) => T.Step(frames);

    /// <summary>Runs one frame during which game code emits the particles.</summary>
    public void EmitDuringFrame(int particles)
    {
        hook.Once = () => System.Emit(particles);
        Step();
    }

    /// <summary>The particles drawn in the last frame.</summary>
    public IReadOnlyList<DrawCommand> Drawn => T.Host.DrawList.Commands;

    /// <summary>Where a drawn particle's centre lands on the canvas (pixels, y down).</summary>
    public static Vector2 Centre(DrawCommand c) => new(c.Transform.M31, c.Transform.M32);

    public void Dispose() => T.Dispose();
}
