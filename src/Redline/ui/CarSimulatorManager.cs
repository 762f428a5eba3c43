/// <summary>The car-simulator mode: holds the car selection, the showroom and the dashboard.</summary>
public class CarSimulatorManager : ScreenBase
{
    public ScreenSelectCar? screenSelectCar;
    public ScreenShowCar? screenShowCar;
    public ScreenInGame? screenInGame;

    public ScreenSelectCar? ScreenSelectCar => screenSelectCar;
    public ScreenShowCar? ScreenShowCar => screenShowCar;
    public ScreenInGame? ScreenInGame => screenInGame;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        // A reference that is already set is kept, and only an empty one is looked up. The search
        // includes inactive nodes, so a screen that starts hidden is still found.
        screenSelectCar ??= Node.GetBehaviourInChildren<ScreenSelectCar>(includeInactive: true);
        screenShowCar ??= Node.GetBehaviourInChildren<ScreenShowCar>(includeInactive: true);
        screenInGame ??= Node.GetBehaviourInChildren<ScreenInGame>(includeInactive: true);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Of the three screens, this call opens just the car selection. The reference must be
        // filled by now, because a null one throws here.
        screenSelectCar!.OnShow();
    }
}
