/*
 * Emits, moves and draws the particles. Update calls Simulate and then AdvanceEmission, which
 * spends the frame's time on the start delay and the cycle, turning rate and bursts into
 * EmitParticles calls; Play fires the bursts at time 0 itself when there is no delay. Live
 * particles fill the first count slots of the array: emission appends behind them, Simulate
 * compacts them, and Emit only reads them to queue sprite commands.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Services;

namespace Catwalk.Engine.Particles;

public sealed partial class ParticleSystem
{
    // Absorbs the rounding of summed frame times, so an event due at 0.5 s fires on the frame
    // that reaches 0.5 s rather than the one after.
    private const double Epsilon = 1e-6;
    // A "from" just before a cycle's start, so bursts at time 0 count as inside (from, to].
    private const double BeforeStart = -1.0;
    /// <summary>
    /// With a zero duration, a looping system would spend no time per pass in AdvanceEmission and
    /// never leave its loop.
    /// </summary>
    private const float MinDuration = 0.01f;
    /// <summary>
    /// Emit divides age by lifetime, so a lifetime must stay above zero.
    /// </summary>
    private const float MinLifetime = 1e-4f;
    private const float DegToRad = MathF.PI / 180f;

    private void AdvanceEmission(double dt)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > Epsilon) return;
            // The delay ended inside this frame, so the overshoot goes to the cycle: 0.1 s left
            // and a 0.25 s frame leave 0.15 s of emission.
            dt = Math.Max(0, -delayLeft);
            delayLeft = 0;
            FireBursts(BeforeStart, 0);
        }
        double duration = Math.Max(Duration, MinDuration);
        while (true)
        {
            // One frame may span several cycles. With a duration of 1, cycleTime 0.75 and dt 0.5,
            // the first pass takes 0.25 and the next cycle gets the other 0.25.
            double step = Math.Min(dt, duration - cycleTime);
            EmitByRate(step);
            // The cycle's end is the next cycle's start: nothing fires at it twice.
            FireBursts(cycleTime, Math.Min(cycleTime + step, duration - 2 * Epsilon));
            cycleTime += step;
            dt -= step;
            if (cycleTime < duration - Epsilon) break;
            if (!Looping)
            {
                // Only emission ends here; playing stays set until CheckStopped finds the last
                // particle gone.
                cycleTime = duration;
                emitting = false;
                break;
            }
            cycleTime = 0;
            // The next pass covers times after 0 only, so bursts at the very start need their own
            // call.
            FireBursts(BeforeStart, 0);
            if (dt <= Epsilon) break;
        }
    }

    /// <summary>
    /// Keeps the fraction of a particle for the next call: at 10 per second, a 0.25 s step gives
    /// 2.5, so 2 are emitted, and the next such step emits 3.
    /// </summary>
    private void EmitByRate(double seconds)
    {
        if (EmissionRate <= 0 || seconds <= 0) return;
        rateCarry += EmissionRate * seconds;
        int n = (int)Math.Floor(rateCarry + Epsilon);
        if (n <= 0) return;
        rateCarry -= n;
        EmitParticles(n);
    }

    /// <summary>Emits every burst occurrence due in the cycle interval (from, to].</summary>
    private void FireBursts(double from, double to)
    {
        var bursts = Bursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            int n = Occurrences(b, from, to);
            if (n > 0 && b.Count > 0) EmitParticles(n * b.Count);
        }
    }

    /// <summary>
    /// Counts how often a burst falls in (from, to]. Epsilon shifts both ends alike, so adjoining
    /// intervals neither repeat nor lose an occurrence. Zero or fewer cycles means no limit.
    /// </summary>
    internal static int Occurrences(ParticleBurst b, double from, double to)
    {
        bool infinite = b.Cycles <= 0;
        if (b.Interval <= 0 || b.Cycles == 1)
        {
            // Without an interval all cycles fall on the same moment; an unlimited burst then
            // counts once.
            bool due = b.Time > from + Epsilon && b.Time <= to + Epsilon;
            return !due ? 0 : infinite ? 1 : b.Cycles;
        }
        // Occurrence k is due at Time + k * Interval. Time 0, interval 0.5 and the span (0.4, 1.0]
        // give lo = 1 and hi = 2, so two occurrences.
        long lo = (long)Math.Floor((from + Epsilon - b.Time) / b.Interval) + 1;
        long hi = (long)Math.Floor((to + Epsilon - b.Time) / b.Interval);
        lo = Math.Max(lo, 0);
        if (!infinite) hi = Math.Min(hi, b.Cycles - 1);
        return (int)Math.Max(0, hi - lo + 1);
    }

    /// <summary>
    /// Particles beyond the room left under MaxParticles are dropped, not owed to a later frame.
    /// Lowering the limit below count blocks emission but removes no live particle.
    /// </summary>
    private void EmitParticles(int n)
    {
        int room = Math.Max(0, MaxParticles) - count;
        n = Math.Min(n, room);
        if (n <= 0) return;
        EnsureCapacity(count + n);
        var rng = Host.Random;
        int frame = Host.Time.FrameCount;
        bool world = Space == SimulationSpace.World;
        var toWorld = world ? SceneObject.WorldMatrix : Matrix3x2.Identity;
        // Size is a single number, so only the scale along the object's x axis is applied.
        float worldScale = world ? new Vector2(toWorld.M11, toWorld.M12).Length() : 1f;
        float worldRotation = world ? MathF.Atan2(toWorld.M12, toWorld.M11) / DegToRad : 0f;
        for (int i = 0; i < n; i++)
        {
            SampleShape(rng, out var position, out float direction);
            if (Spread != 0) direction += rng.Range(-Spread / 2, Spread / 2);
            float speed = StartSpeed.Draw(rng);
            var velocity = new Vector2(MathF.Cos(direction * DegToRad), MathF.Sin(direction * DegToRad)) * speed;
            ref var p = ref particles[count++];
            p.Lifetime = Math.Max(StartLifetime.Draw(rng), MinLifetime);
            p.Age = 0;
            p.Size = StartSize.Draw(rng);
            p.Rotation = StartRotation.Draw(rng);
            p.AngularVelocity = AngularVelocity.Draw(rng);
            p.Color = StartColor2 is { } second ? Color.Lerp(StartColor, second, rng.Value) : StartColor;
            p.BornFrame = frame;
            if (world)
            {
                position = Vector2.Transform(position, toWorld);
                velocity = Vector2.TransformNormal(velocity, toWorld);
                p.Size *= worldScale;
                p.Rotation += worldRotation;
            }
            p.Position = position;
            p.Velocity = velocity;
        }
    }

    /// <summary>
    /// Doubles from InitialCapacity but stops at MaxParticles: with a limit of 1000, 512 grows to
    /// 1000 rather than 1024.
    /// </summary>
    private void EnsureCapacity(int needed)
    {
        if (particles.Length >= needed) return;
        int size = Math.Max(InitialCapacity, particles.Length * 2);
        size = Math.Max(needed, Math.Min(size, Math.Max(needed, MaxParticles)));
        Array.Resize(ref particles, size);
    }

    private void SampleShape(RandomSource rng, out Vector2 position, out float direction)
    {
        var shape = Shape;
        switch (shape.Kind)
        {
            case ParticleShapeKind.Circle:
            {
                // The same angle gives position and heading, so particles move straight out.
                direction = rng.Range(0f, 360f);
                // Square root keeps the disc evenly filled rather than crowded at the centre.
                float r = shape.EdgeOnly ? shape.Radius : shape.Radius * MathF.Sqrt(rng.Value);
                position = new Vector2(MathF.Cos(direction * DegToRad), MathF.Sin(direction * DegToRad)) * r;
                break;
            }
            case ParticleShapeKind.Box:
                position = new Vector2((rng.Value - 0.5f) * shape.Size.X, (rng.Value - 0.5f) * shape.Size.Y);
                direction = shape.Direction;
                break;
            case ParticleShapeKind.Cone:
                position = Vector2.Zero;
                direction = shape.Direction + rng.Range(-shape.Angle / 2, shape.Angle / 2);
                break;
            default:
                position = Vector2.Zero;
                direction = rng.Range(0f, 360f);
                break;
        }
    }

    private void Simulate(float dt)
    {
        if (count == 0 || dt <= 0) return;
        var g = Gravity;
        if (Space == SimulationSpace.Local && g != Vector2.Zero)
        {
            // Gravity pulls down the screen however the object is turned or scaled.
            var m = SceneObject.WorldMatrix;
            m.Translation = Vector2.Zero;
            // Dividing out the object's scale keeps the visible pull equal: at scale 2, -100
            // becomes -50 locally. A matrix without an inverse, such as a zero scale, gets no
            // gravity.
            g = Matrix3x2.Invert(m, out var inverse) ? Vector2.TransformNormal(g, inverse) : Vector2.Zero;
        }
        // Exponential decay multiplies across steps, so two half steps slow a particle as much as
        // one whole step.
        float keep = Drag > 0 ? MathF.Exp(-Drag * dt) : 1f;
        var halfGdt2 = g * (0.5f * dt * dt);
        int frame = Host.Time.FrameCount;
        // Survivors slide down over the dead in place; write never passes i, and their order is
        // kept.
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            // A particle born earlier in this frame, such as by a burst from Play, is first drawn
            // at its birth place and moves from the next frame.
            if (p.BornFrame != frame)
            {
                p.Age += dt;
                if (p.Age >= p.Lifetime) continue;
                // Exact for constant gravity, so paths do not depend on the frame rate.
                p.Position += p.Velocity * dt + halfGdt2;
                p.Velocity = (p.Velocity + g * dt) * keep;
                p.Rotation += p.AngularVelocity * dt;
            }
            particles[write++] = p;
        }
        count = write;
    }

    public void Emit(DrawContext context)
    {
        if (count == 0) return;
        // World particles already had the object's matrix applied at birth, so applying it again
        // here would move them twice.
        var toCanvas = Space == SimulationSpace.World ? DrawListBuilder.WorldToCanvas : context.ToCanvas;
        var sprite = Sprite;
        float aspect = sprite != null && sprite.Width > 0 ? sprite.Height / sprite.Width : 1f;
        var sizeCurve = SizeOverLifetime;
        var gradient = ColorOverLifetime;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
            float width = p.Size * (sizeCurve?.Evaluate(t) ?? 1f);
            if (width <= 0) continue;
            var color = gradient != null ? p.Color * gradient.Evaluate(t) : p.Color;
            float alpha = color.A * context.Alpha;
            if (alpha <= 0) continue;
            float height = width * aspect;
            // The rectangle is centred on the origin, so the rotation, applied first, turns the
            // sprite about its own middle before it is moved into place.
            var cmd = new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Sprite = sprite,
                Rect = new RectF(-width / 2, -height / 2, width, height),
                Transform = Matrix3x2.CreateRotation(p.Rotation * DegToRad) * Matrix3x2.CreateTranslation(p.Position) * toCanvas,
                Color = color with { A = alpha },
                Clip = context.Clip,
            };
            context.Add(cmd, SortingLayer, SortingOrder);
        }
    }
}
