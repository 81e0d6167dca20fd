using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;

namespace Catwalk.Game.App.Effects;

/// <summary>The stage effects several screens share: the star fall and camera burst of a photo, a
/// firework over a winning look, and the soft lights that drift over a dance.</summary>
internal static class StageFx
{
    /// <summary>Switches an effect on and plays it, or stops it and switches it off; an effect that
    /// reduced motion keeps still stays off.</summary>
    public static void Show(ParticleSystem? fx, bool on)
    {
        if (fx == null) return;
        if (on && MotionComfort.IsStilled(fx)) return;
        fx.SceneObject.SetActive(on);
        if (on) fx.Play();
        else fx.Stop();
    }

    /// <summary>Stars raining from the top edge, on unscaled time (they fall while a popup holds the game).</summary>
    public static ParticleSystem StarFall(SceneObject parent)
    {
        var o = UiBuild.Rect(parent, "fxStarFall", UiBuild.Top, new Vector2(1080, 20), new Vector2(0, 20));
        var fx = o.AddComponent<ParticleSystem>();
        fx.PlayOnAwake = false;
        fx.Looping = true;
        fx.EmissionRate = 12;
        fx.Shape = ParticleShape.Box(new Vector2(1080, 10));
        fx.StartLifetime = new MinMax(3f, 4.5f);
        fx.StartSpeed = new MinMax(-320f, -180f);
        fx.StartSize = new MinMax(24f, 56f);
        fx.StartRotation = new MinMax(0f, 360f);
        fx.AngularVelocity = new MinMax(-90f, 90f);
        fx.StartColor = UiKit.Lemon;
        fx.StartColor2 = UiKit.Pink;
        fx.UseUnscaledTime = true;
        fx.Sprite = parent.Host.Sprites.Get("fx/particle_star");
        o.SetActive(false);
        return fx;
    }

    /// <summary>The camera's flash bursting out from above the model.</summary>
    public static ParticleSystem CameraBurst(SceneObject parent)
    {
        var o = UiBuild.Rect(parent, "fxCamera", UiBuild.Center, new Vector2(100, 100), new Vector2(0, 300));
        var fx = UiBuild.Burst(o, 18, 0.6f, new MinMax(0.4f, 0.8f), new MinMax(300f, 700f), new MinMax(40f, 110f), Color.White, UiKit.Lemon);
        fx.Drag = 2f;
        fx.Sprite = parent.Host.Sprites.Get("fx/flash_burst");
        o.SetActive(false);
        return fx;
    }

    /// <summary>Two bursts a cycle over a box near the top, falling softly.</summary>
    public static ParticleSystem Firework(SceneObject parent, Vector2 box, float fromTop, int first, int second,
        MinMax lifetime, MinMax speed, MinMax size, string sprite)
    {
        var o = UiBuild.Rect(parent, "fxFirework", UiBuild.Top, box, new Vector2(0, fromTop));
        var fx = o.AddComponent<ParticleSystem>();
        fx.PlayOnAwake = false;
        fx.Looping = true;
        fx.Duration = 1.2f;
        fx.EmissionRate = 0;
        fx.Bursts.Add(new ParticleBurst(0f, first));
        fx.Bursts.Add(new ParticleBurst(0.6f, second));
        fx.Shape = ParticleShape.Box(box);
        fx.StartLifetime = lifetime;
        fx.StartSpeed = speed;
        fx.StartSize = size;
        fx.StartRotation = new MinMax(0f, 360f);
        fx.StartColor = UiKit.Pink;
        fx.StartColor2 = UiKit.Lemon;
        fx.Gravity = new Vector2(0, -160);
        fx.Drag = 1.5f;
        fx.Sprite = parent.Host.Sprites.Get(sprite);
        o.SetActive(false);
        return fx;
    }

    /// <summary>Large soft glows drifting over the stage (the disco lights of a show or a dance).</summary>
    public static ParticleSystem GlowLights(SceneObject parent, string name, Vector2 box, float fromTop, float rate,
        MinMax speed, MinMax size, Color a, Color b)
    {
        var o = UiBuild.Rect(parent, name, UiBuild.Top, box, new Vector2(0, fromTop));
        var fx = o.AddComponent<ParticleSystem>();
        fx.PlayOnAwake = false;
        fx.Looping = true;
        fx.Duration = 1f;
        fx.EmissionRate = rate;
        fx.Shape = ParticleShape.Box(box);
        fx.StartLifetime = new MinMax(0.8f, 1.6f);
        fx.StartSpeed = speed;
        fx.StartSize = size;
        fx.StartColor = a;
        fx.StartColor2 = b;
        fx.SizeOverLifetime = null;
        fx.Sprite = parent.Host.Sprites.Get("fx/particle_glow");
        o.SetActive(false);
        return fx;
    }
}
