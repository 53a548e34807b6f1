using System.Numerics;
using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>The emitter's world pose for one frame, and where it was at the start of the frame.</summary>
    readonly struct EmitterPose(Vector3 position, Quaternion rotation, Vector3 scale, Vector3 previous)
    {
        public readonly Vector3 Position = position;
        public readonly Quaternion Rotation = rotation;
        public readonly Vector3 Scale = scale;
        public readonly Vector3 Previous = previous;
    }

    Particle[] particles = [];
    int count;
    bool playing, emitting;
    double cycleTime;
    double rateCarry;
    Vector3 lastPosition;
    bool hasLastPosition;
    GameRandom? random;

    /// <summary>
    /// Emits <paramref name="particleCount"/> particles at once from the emitter's shape, whether or not the system
    /// plays (and even with emission off). Particles beyond <see cref="MainModule.MaxParticles"/> are dropped.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The count is negative.</exception>
    /// <exception cref="InvalidOperationException">The system belongs to a template outside the scene.</exception>
    public void Emit(int particleCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(particleCount);
        random ??= Runtime.Random;
        EnsureCapacity();
        var t = Transform;
        var pose = new EmitterPose(t.Position, t.Rotation, t.LossyScale, t.Position);
        for (int i = 0; i < particleCount; i++) Spawn(pose, 0f, 0.0);
    }

    /// <summary>Ages and moves the live particles by <paramref name="deltaTime"/>, then emits what this part of the
    /// cycle brings; called by <see cref="ParticleSimulationSystem"/> for a system on an active object.</summary>
    internal void Simulate(float deltaTime)
    {
        if (!playing && count == 0) return;
        EnsureCapacity();
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var gravity = Gravity * Main.GravityModifier;
        if (Main.SimulationSpace == SimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Vector3.Transform(gravity, Quaternion.Conjugate(rotation));

        Move(deltaTime, gravity);
        if (emitting) EmitFrame(deltaTime, new EmitterPose(position, rotation, t.LossyScale, hasLastPosition ? lastPosition : position));
        lastPosition = position;
        hasLastPosition = true;
        if (playing && !emitting && count == 0) playing = false;
    }

    void Move(float deltaTime, Vector3 gravity)
    {
        var dv = gravity * deltaTime;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle takes the dead one's place, and is moved in its turn.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += dv;
            p.Position += p.Velocity * deltaTime;
        }
    }

    /// <summary>Emits for this frame's stretch of the cycle, in spans that end where a cycle ends.</summary>
    void EmitFrame(float deltaTime, in EmitterPose pose)
    {
        double duration = Main.Duration;
        double from = cycleTime, to = cycleTime + deltaTime;
        double spanStart = 0; // seconds after the start of the frame at which the current span begins
        while (true)
        {
            double end = Math.Min(to, duration);
            if (Emission.Enabled) EmitSpan(from, end, spanStart, deltaTime, pose);
            if (to < duration)
            {
                cycleTime = to;
                return;
            }
            spanStart += end - from;
            if (!Main.Loop)
            {
                cycleTime = duration;
                emitting = false;
                return;
            }
            from = 0;
            to -= duration;
        }
    }

    void EmitSpan(double from, double to, double spanStart, float deltaTime, in EmitterPose pose)
    {
        var bursts = Emission.Bursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (burst.Time < from || burst.Time >= to) continue;
            for (int k = 0; k < burst.Count; k++) Spawn(pose, deltaTime, spanStart + (burst.Time - from));
        }

        double length = to - from;
        double rate = (double)Emission.RateOverTime * Emission.RateOverTimeMultiplier;
        if (rate <= 0 || length <= 0) return;
        double added = length * rate;
        double carry = rateCarry;
        double total = carry + added;
        // Rounding must not cost a cycle its last particle (10 per second for 0.5 s is 5, not 4.999...).
        int n = (int)(total + 1e-9);
        rateCarry = total - n;
        // Each particle is born where the running count passes a whole number, so a fast emitter leaves an even trail.
        for (int j = 0; j < n; j++)
            Spawn(pose, deltaTime, spanStart + (j + 1 - carry) / added * length);
    }

    /// <summary>Adds one particle born <paramref name="bornAt"/> seconds after the start of a frame of
    /// <paramref name="deltaTime"/>: it is placed where the emitter was then and has aged the rest of the frame.</summary>
    void Spawn(in EmitterPose pose, float deltaTime, double bornAt)
    {
        if (count >= particles.Length) return;
        var r = random!;
        var main = Main;
        float lifetime = main.StartLifetime.Draw(r) * main.StartLifetimeMultiplier;
        float speed = main.StartSpeed.Draw(r);
        float size = main.StartSize.Draw(r) * main.StartSizeMultiplier;
        float rotation = main.StartRotation.Draw(r);
        var color = main.StartColor.Pick(r);
        Shape.Sample(r, out var start, out var direction);

        float age = deltaTime > 0f ? (float)Math.Clamp(deltaTime - bornAt, 0.0, deltaTime) : 0f;
        if (age >= lifetime) return;
        start *= pose.Scale;
        var velocity = direction * speed;
        if (main.SimulationSpace == SimulationSpace.World)
        {
            float along = deltaTime > 0f ? (float)(bornAt / deltaTime) : 1f;
            start = Vector3.Lerp(pose.Previous, pose.Position, along) + Vector3.Transform(start, pose.Rotation);
            velocity = Vector3.Transform(velocity, pose.Rotation);
        }

        ref var p = ref particles[count++];
        p.Position = start + velocity * age;
        p.Velocity = velocity;
        p.Age = age;
        p.Lifetime = lifetime;
        p.Size = size;
        p.Rotation = rotation;
        p.Color = color;
    }

    void EnsureCapacity()
    {
        int max = Main.MaxParticles;
        if (particles.Length == max) return;
        // Only when MaxParticles changes: the live particles that fit are kept.
        var resized = new Particle[max];
        count = Math.Min(count, max);
        Array.Copy(particles, resized, count);
        particles = resized;
    }
}
