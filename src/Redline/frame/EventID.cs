/// <summary>
/// Names the events under which EventDispatcher files its callback lists.
/// </summary>
public enum EventID
{
    None = 0,
    RefeshCar = 1,
    ShowCar = 2,
    SelectColor = 3,
    KeyOn = 4,
    EngineOn = 5,
}
