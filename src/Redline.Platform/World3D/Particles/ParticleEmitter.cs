using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Births, moves and ages particles on the CPU in fixed-size storage, once a frame. Particles live in the
/// world (or, under a canvas, in its layout units), so they stay behind when the emitter moves. Under a
/// canvas they are drawn with the UI in tree order, elsewhere as camera-facing sprites in the 3D scene.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] particles = [];
    private int count;
    private ParticleRandom random;
    private int seed = GameRandom.Next();
    private bool seedChosen;
    private float playTime;
    private float emitDebt;
    private float nextBurst;

    public ParticleEmitter() => random = new ParticleRandom(seed);

    public ParticleSettings Settings { get; set; } = new();

    /// <summary>
    /// Setting the seed restarts the random sequence, so equal seeds give equal particles. Without one, each
    /// emitter (each spawned copy too) draws its own from <see cref="GameRandom"/> when created.
    /// </summary>
    public int Seed
    {
        get => seed;
        set
        {
            seedChosen = true;
            Reseed(value);
        }
    }

    /// <summary>Whether new particles are being born.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts (or restarts) births; particles already alive carry on.</summary>
    public void Play()
    {
        EnsureCapacity();
        IsPlaying = true;
        playTime = 0;
        emitDebt = 0;
        nextBurst = 0;
    }

    /// <summary>Stops births; the live particles play out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Births up to <paramref name="particleCount"/> particles now, whether playing or not.</summary>
    public void Emit(int particleCount)
    {
        EnsureCapacity();
        var world = Transform.WorldMatrix;
        for (var i = 0; i < particleCount && count < particles.Length; i++) Spawn(world, 0);
    }

    protected internal override void OnCreated()
    {
        if (!seedChosen) Reseed(GameRandom.Next());
    }

    protected internal override void OnEnabled() => World3DIndex.Of(Node.Runtime).Emitters.Add(this);

    protected internal override void OnDisabled() => World3DIndex.Of(Node.Runtime).Emitters.Remove(this);

    protected internal override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        Age(dt);
        if (IsPlaying) EmitFor(dt);
    }

    private void Reseed(int value)
    {
        seed = value;
        random = new ParticleRandom(value);
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(0, Settings.Capacity);
        if (particles.Length == capacity) return;
        var resized = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    private void EmitFor(float dt)
    {
        var settings = Settings;
        EnsureCapacity();
        var world = Transform.WorldMatrix;
        if (settings.BurstCount > 0 && playTime >= nextBurst)
        {
            for (var i = 0; i < settings.BurstCount && count < particles.Length; i++) Spawn(world, 0);
            nextBurst = settings.BurstInterval > 0 ? nextBurst + settings.BurstInterval : float.PositiveInfinity;
        }
        var start = playTime;
        playTime += dt;
        var emitting = settings.Looping ? dt : Math.Clamp(settings.Duration - start, 0, dt);
        emitDebt += settings.EmissionRate * emitting;
        while (emitDebt >= 1)
        {
            emitDebt -= 1;
            // Spread births over the frame, so a fast emitter draws a smooth trail instead of clumps.
            var lateness = emitDebt / Math.Max(settings.EmissionRate, 1e-6f);
            if (count < particles.Length) Spawn(world, Math.Min(lateness, dt));
        }
        if (!settings.Looping && playTime >= settings.Duration) IsPlaying = false;
    }

    private void Spawn(Matrix4x4 world, float advance)
    {
        var s = Settings;
        var (localPosition, localDirection) = SpawnPlace(s);
        ref var p = ref particles[count++];
        p.Position = Vector3.Transform(localPosition, world);
        var direction = Vector3.TransformNormal(localDirection, world);
        p.Velocity = (direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.Zero) * random.Range(s.SpeedMin, s.SpeedMax);
        p.Lifetime = MathF.Max(1e-3f, random.Range(s.LifetimeMin, s.LifetimeMax));
        p.StartSize = random.Range(s.SizeMin, s.SizeMax);
        p.Rotation = random.Next() * MathF.Tau;
        p.Spin = random.Range(s.SpinMin, s.SpinMax) * Angles.DegToRad;
        p.Random = random.Next();
        p.Position += p.Velocity * advance;
        p.Age = advance;
        Shade(ref p, s, Clock);
    }

    private (Vector3 Position, Vector3 Direction) SpawnPlace(ParticleSettings s)
    {
        var spread = s.Angle * Angles.DegToRad;
        switch (s.Shape)
        {
            case EmitterShape.Box:
            {
                var size = s.BoxSize;
                var position = new Vector3((random.Next() - 0.5f) * size.X, (random.Next() - 0.5f) * size.Y, (random.Next() - 0.5f) * size.Z);
                return (position, ConeDirection(spread));
            }
            case EmitterShape.Fan:
            {
                var sideways = (random.Next() - 0.5f) * s.FanAngle * Angles.DegToRad;
                var upDown = (random.Next() * 2 - 1) * spread;
                var direction = new Vector3(MathF.Sin(sideways) * MathF.Cos(upDown), MathF.Sin(upDown), -MathF.Cos(sideways) * MathF.Cos(upDown));
                return (Vector3.Zero, direction);
            }
            default:
            {
                // Uniform over the disc: the square root keeps the centre from crowding.
                var r = s.Radius * MathF.Sqrt(random.Next());
                var a = random.Next() * MathF.Tau;
                return (new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0), ConeDirection(spread));
            }
        }
    }

    // Uniform over the spherical cap within the angle of −Z.
    private Vector3 ConeDirection(float spread)
    {
        var cos = 1 - random.Next() * (1 - MathF.Cos(spread));
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var a = random.Next() * MathF.Tau;
        return new Vector3(MathF.Cos(a) * sin, MathF.Sin(a) * sin, -cos);
    }

    private void Age(float dt)
    {
        var s = Settings;
        var gravity = s.Gravity * dt;
        var keep = 1f / (1f + s.Drag * dt);
        var swirl = s.Turbulence * dt;
        var frequency = s.TurbulenceFrequency;
        var clock = Clock;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle fills the gap: storage stays packed, and order does not matter.
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            if (swirl != 0) p.Velocity += swirl * Swirl(p.Position * frequency, clock, p.Random);
            p.Position += p.Velocity * dt;
            if (s.FloorHeight is { } floor && p.Position.Y < floor && p.Velocity.Y < 0)
            {
                p.Position.Y = floor;
                p.Velocity = new Vector3(p.Velocity.X * 0.8f, -p.Velocity.Y * s.Bounciness, p.Velocity.Z * 0.8f);
            }
            p.Rotation += p.Spin * dt;
            Shade(ref p, s, clock);
        }
    }

    // The swirl and flicker follow game time, so emitters with one seed move alike wherever they were made;
    // folded to keep single precision in a long session.
    private static float Clock => (float)(Time.GameTimeAsDouble % 1000.0);

    private static void Shade(ref Particle p, ParticleSettings s, float clock)
    {
        var t = p.Age / p.Lifetime;
        p.Size = p.StartSize * s.SizeOverLife.Evaluate(t);
        var color = s.ColorOverLife.Evaluate(t);
        if (s.Flicker > 0)
        {
            // Two unrelated fast waves per particle read as random flicker without a draw per frame.
            var wave = MathF.Sin(clock * 31f + p.Random * 97f) * MathF.Sin(clock * 17f + p.Random * 41f);
            var gain = 1f - s.Flicker * 0.5f * (1f + wave);
            color = new Color(color.R * gain, color.G * gain, color.B * gain, color.A);
        }
        p.Color = color;
        p.Glow = s.GlowOverLife.Evaluate(t);
    }

    // A cheap divergence-poor wobble field: sums of sines over the position, drifting with time.
    private static Vector3 Swirl(Vector3 q, float time, float phase)
    {
        var o = phase * 6.2831f;
        return new Vector3(
            MathF.Sin(q.Y * 1.7f + time * 2.3f + o) + MathF.Sin(q.Z * 2.9f - time * 1.3f),
            MathF.Sin(q.Z * 1.9f + time * 1.7f) * 0.5f + MathF.Sin(q.X * 2.3f + time * 2.9f + o) * 0.5f,
            MathF.Sin(q.X * 1.5f - time * 2.1f + o) + MathF.Sin(q.Y * 2.7f + time * 1.1f));
    }
}
