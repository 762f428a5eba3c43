/*
 * Supplies the sample types that the JsonRecord tests write, read and overwrite. Fields and
 * properties are mixed on purpose, since the expected JSON follows their declared order.
 */
namespace Redline.Platform.Tests.Serialization;

public enum Gear
{
    Neutral,
    First,
    Second,
}

public sealed class Dashboard
{
    public int Speed;
    public string Label { get; set; } = "GT";
    public Gear Gear;
    public float Boost { get; set; }
    public List<int> Warnings = [];
    /// <summary>
    /// Has no setter, yet it is expected in the written JSON.
    /// </summary>
    public int DoubleSpeed => Speed * 2;
}

// Declared before its base so that source position alone would put it first.
public sealed class Car : CarBase
{
    public int Horsepower = 640;
    public string Model { get; set; } = "R8";
}

public class CarBase
{
    public string Make { get; set; } = "Vortex";
    public int Year = 2024;
}

public sealed record Tune(string Name, float Ratio)
{
    public int Stage;
    public bool Locked { get; init; }
}

public sealed class AudioSettings
{
    public float Volume = 1f;
    public bool Muted;
}

/// <summary>
/// The defaults are repeated as JSON text in the tests, so the two must change together.
/// </summary>
public sealed class SaveState
{
    public int Coins = 100;
    public List<int> UnlockedCars = [1, 2];
    /// <summary>
    /// Differs from the AudioSettings defaults in both members, which shows whether an overwrite
    /// replaces or merges it.
    /// </summary>
    public AudioSettings Audio = new() { Volume = 0.8f, Muted = true };
    public string Driver { get; set; } = "rookie";
}
