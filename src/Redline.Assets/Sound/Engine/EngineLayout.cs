namespace Redline.Assets.Sound;

/// <summary>One combustion in the engine's 720° four-stroke cycle: when, which cylinder, which exhaust bank.</summary>
public readonly record struct FiringEvent(float CrankDegrees, int Cylinder, int Bank);

/// <summary>
/// How an engine fires: its cylinders, exhaust banks and the firing events of one cycle (two crank turns).
/// The firing frequency, the strongest low partial of an engine's note, is rpm / 60 × events / 2.
/// </summary>
public sealed class EngineLayout
{
    public const float CycleDegrees = 720f;

    private EngineLayout(string name, int cylinders, int banks, FiringEvent[] events)
    {
        Name = name;
        Cylinders = cylinders;
        Banks = banks;
        Events = events;
    }

    public string Name { get; }
    public int Cylinders { get; }
    public int Banks { get; }

    /// <summary>In crank order, from 0° up to (not including) 720°.</summary>
    public IReadOnlyList<FiringEvent> Events { get; }

    /// <summary>Combustions per second.</summary>
    public float FiringFrequency(float rpm) => rpm / 60f * Events.Count / 2f;

    /// <summary>
    /// Cylinders (numbered from 1) firing in <paramref name="firingOrder"/> at the given gaps in crank degrees (one
    /// gap for even fire, or one per event); <paramref name="bankOf"/> maps a cylinder number to its exhaust bank.
    /// </summary>
    public static EngineLayout Build(string name, int[] firingOrder, float[] gaps, Func<int, int> bankOf)
    {
        if (gaps.Length != 1 && gaps.Length != firingOrder.Length) throw new ArgumentException("One gap, or one per event.", nameof(gaps));
        var events = new FiringEvent[firingOrder.Length];
        var angle = 0f;
        for (var i = 0; i < firingOrder.Length; i++)
        {
            events[i] = new FiringEvent(angle, firingOrder[i] - 1, bankOf(firingOrder[i]));
            angle += gaps.Length == 1 ? gaps[0] : gaps[i];
        }
        if (MathF.Abs(angle - CycleDegrees) > 0.01f) throw new ArgumentException($"The gaps of {name} add up to {angle}°, not 720°.", nameof(gaps));
        var cylinders = firingOrder.Max();
        var banks = events.Max(e => e.Bank) + 1;
        return new EngineLayout(name, cylinders, banks, events);
    }
}
