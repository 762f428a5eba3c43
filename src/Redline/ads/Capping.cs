/// <summary>Counters the gateway keeps for its callers; the car selection counts car changes with it.</summary>
public sealed record Capping(int countChangeCar, int replayMode2)
{
    public int countChangeCar { get; set; } = countChangeCar;
    public int replayMode2 { get; set; } = replayMode2;
}
