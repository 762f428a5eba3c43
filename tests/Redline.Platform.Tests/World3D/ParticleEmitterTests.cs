/*
 * Checks how particle emitters give birth to particles, age them, limit them and stop. Tests take
 * settings from Steady or a preset, change what they need, and usually get a ready emitter from
 * the Emitter helper; after that Play, Stop, Clear or Emit acts on it while the host steps frames.
 * Expected counts come from rate times lifetime, or from the burst size. Tests that look at one
 * effect switch the others off, so a failure points at that effect.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.World3D;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Equal shortest and longest lifetimes make the living count predictable: about rate times
    /// life once one lifetime has passed.
    /// </summary>
    private static ParticleSettings Steady(int capacity = 200, float rate = 100f, float life = 0.5f) => new()
    {
        Capacity = capacity,
        EmissionRate = rate,
        LifetimeMin = life,
        LifetimeMax = life,
        SpeedMin = 1,
        SpeedMax = 2,
        Angle = 30,
        Gravity = new Vector3(0, -9.8f, 0),
        Turbulence = 2,
        Flicker = 0.5f,
    };

    private ParticleEmitter Emitter(ParticleSettings settings, int seed = 7, string name = "Emitter")
    {
        var emitter = new Node(name).AddBehaviour<ParticleEmitter>();
        emitter.Settings = settings;
        emitter.Seed = seed;
        // One frame passes before the emitter is handed back, still not playing, so a test begins
        // from an emitter that has been through a step.
        host.Step();
        return emitter;
    }

    [Fact]
    public void Playing_keeps_a_steady_crowd_and_stopping_lets_it_die_out_within_a_lifetime()
    {
        var emitter = Emitter(Steady(rate: 100f, life: 0.5f));
        emitter.Play();
        host.StepSeconds(1);
        // Half a second of life at 100 a second.
        Assert.InRange(emitter.ParticleCount, 45, 55);

        emitter.Stop();
        Assert.False(emitter.IsPlaying);
        var counts = new List<int>();
        // Frame length matters to the checks below: 40 frames must outlast the 0.5 s lifetime and
        // the first 21 must not. That holds for frames between about 12.5 and 23.8 ms.
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            counts.Add(emitter.ParticleCount);
        }
        // Each count is paired with the next one; a rise anywhere would mean a birth after Stop.
        Assert.True(counts.Zip(counts.Skip(1)).All(pair => pair.Second <= pair.First), "no births after stopping");
        Assert.True(counts[20] > 0, "particles live on after stopping");
        Assert.Equal(0, counts[^1]);
    }

    [Fact]
    public void Clear_empties_at_once_and_a_playing_emitter_goes_on_emitting()
    {
        var emitter = Emitter(Steady());
        emitter.Play();
        host.StepSeconds(0.3);

        emitter.Clear();

        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
        // Three frames are enough for new births at 100 a second, which shows that Clear did not
        // end the playing.
        host.Step(3);
        Assert.True(emitter.ParticleCount > 0);
    }

    /// <summary>
    /// The cases overfill by rate alone, by bursts alone, and by both with room for a single
    /// particle.
    /// </summary>
    [Theory]
    [InlineData(10, 1000f, 0)]
    [InlineData(10, 0f, 50)]
    [InlineData(1, 500f, 5)]
    public void No_more_than_the_capacity_is_ever_alive(int capacity, float rate, int burst)
    {
        var settings = Steady(capacity, rate, life: 2f);
        settings.BurstCount = burst;
        settings.BurstInterval = 0.1f;
        var emitter = Emitter(settings);
        emitter.Play();
        // Asks for far more than the capacity in one call. The loop checks the count before its
        // first step, so this call is tested as well as the frames after it.
        emitter.Emit(100);

        for (var i = 0; i < 60; i++)
        {
            Assert.InRange(emitter.ParticleCount, 0, capacity);
            host.Step();
        }
        // The 2 s lifetime outlasts the 60 frames, so the emitter must end full, not merely below
        // the limit.
        Assert.Equal(capacity, emitter.ParticleCount);
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_seed_does_not()
    {
        var a = Emitter(Steady(), seed: 42, name: "A");
        var b = Emitter(Steady(), seed: 42, name: "B");
        var c = Emitter(Steady(), seed: 43, name: "C");
        // Each Emitter call steps the host, so A has seen more frames than C by now. Playing them
        // together gives all three the same frames of emission.
        foreach (var emitter in new[] { a, b, c }) emitter.Play();

        host.StepSeconds(0.4);

        // Guards the equality below, which two empty arrays would also pass.
        Assert.True(a.ParticleCount > 10);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        Assert.NotEqual(a.Particles.ToArray().Select(p => p.Position), c.Particles.ToArray().Select(p => p.Position));
    }

    [Fact]
    public void Spawned_copies_of_an_emitter_do_not_replay_one_another()
    {
        var template = Node.CreateTemplate("Exhaust");
        // No seed is set here, so the copies must differ by default. Their counts still match
        // because the rate and the lifetime are the same.
        template.AddBehaviour<ParticleEmitter>().Settings = Steady();
        var left = Spawner.Spawn(template).GetBehaviour<ParticleEmitter>()!;
        var right = Spawner.Spawn(template).GetBehaviour<ParticleEmitter>()!;
        left.Play();
        right.Play();

        host.StepSeconds(0.3);

        Assert.Equal(left.ParticleCount, right.ParticleCount);
        Assert.NotEqual(left.Particles.ToArray().Select(p => p.Velocity), right.Particles.ToArray().Select(p => p.Velocity));
    }

    [Fact]
    public void Bursts_come_on_play_and_a_one_shot_stops_by_itself()
    {
        var settings = Steady(rate: 0f);
        settings.BurstCount = 25;
        settings.Looping = false;
        settings.Duration = 0.2f;
        var emitter = Emitter(settings);

        emitter.Play();
        host.Step();

        // The rate is zero, so all 25 come from the burst. The next 0.3 s then passes the 0.2 s
        // duration, and the emitter must stop without a call to Stop.
        Assert.Equal(25, emitter.ParticleCount);
        host.StepSeconds(0.3);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Particles_stay_where_they_were_born_when_the_emitter_moves_on()
    {
        var settings = Steady(rate: 0f, life: 5f);
        // With speed, gravity and turbulence at zero, only the emitter's own movement could shift
        // a particle, and the 5 s lifetime keeps them alive through the ten frames.
        settings.SpeedMin = settings.SpeedMax = 0;
        settings.Gravity = Vector3.Zero;
        settings.Turbulence = 0;
        var emitter = Emitter(settings);
        emitter.Transform.Position = new Vector3(1, 2, 3);
        emitter.Emit(5);

        emitter.Transform.Position = new Vector3(100, 0, 0);
        host.Step(10);

        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(new Vector3(1, 2, 3), p.Position));
    }

    [Fact]
    public void Particles_take_size_colour_and_glow_from_their_curves_as_they_age()
    {
        var settings = Steady(rate: 0f, life: 1f);
        settings.Flicker = 0;
        settings.SizeMin = settings.SizeMax = 2f;
        settings.SizeOverLife = new FloatCurve((0f, 1f), (1f, 3f));
        settings.ColorOverLife = new ColorGradient((0f, Color.White), (1f, Color.Black.WithAlpha(0)));
        settings.GlowOverLife = new FloatCurve((0f, 1f), (1f, 0f));
        var emitter = Emitter(settings);
        emitter.Emit(1);

        host.StepSeconds(0.5);

        // Half way through life the size curve gives 2, times the base size 2 makes 4. Size grows
        // by 4 over a lifetime, so an age error of 0.02 moves it by 0.08, inside the tolerance of
        // 0.1.
        var p = emitter.Particles[0];
        Assert.Equal(0.5f, p.Age / p.Lifetime, 0.02f);
        Assert.Equal(4f, p.Size, 0.1f);
        Assert.Equal(0.5f, p.Color.R, 0.02f);
        Assert.Equal(0.5f, p.Color.A, 0.02f);
        Assert.Equal(0.5f, p.Glow, 0.02f);
    }

    [Fact]
    public void Sparks_bounce_off_their_floor_instead_of_falling_through()
    {
        var emitter = Emitter(ParticlePresets.Sparks(floorHeight: 0f));
        emitter.Transform.Position = new Vector3(0, 0.5f, 0);
        // The emitter is half a unit above the floor and faces straight down at it, so sparks meet
        // the floor early.
        emitter.Transform.LookAt(new Vector3(0, 0, 0));
        emitter.Play();

        for (var i = 0; i < 90; i++)
        {
            // Positions are checked after each frame, so even a spark that dipped below the floor
            // and came back would be caught.
            host.Step();
            Assert.All(emitter.Particles.ToArray(), p => Assert.True(p.Position.Y >= 0f, $"a spark at {p.Position}"));
        }
        Assert.True(emitter.ParticleCount > 0);
    }

    [Fact]
    public void Each_preset_plays_within_its_capacity_and_leaves_nothing_after_stopping()
    {
        foreach (var settings in new[] { ParticlePresets.Flames(), ParticlePresets.Sparks(), ParticlePresets.WasherSpray(scale: 100f) })
        {
            var emitter = Emitter(settings);
            emitter.Play();
            host.StepSeconds(1);
            Assert.InRange(emitter.ParticleCount, 1, settings.Capacity);
            emitter.Stop();
            // The youngest particle can live for LifetimeMax after Stop; the extra 0.05 s covers
            // the rounding to whole frames.
            host.StepSeconds(settings.LifetimeMax + 0.05);
            Assert.Equal(0, emitter.ParticleCount);
        }
    }
}
