/// <summary>A screen inside the car-simulator container.</summary>
public class SimulatorChild : ScreenBase
{
    public CarSimulatorManager? carSimulatorManager;

    public CarSimulatorManager? CarSimulatorManager => carSimulatorManager;

    protected override void LoadComponents()
    {
        // The base call looks up cvGroup on this node, so dropping it would leave the simulator
        // screens without that lookup.
        base.LoadComponents();
        LoadComponent.LoadInParent(ref carSimulatorManager, Node, GetType());
    }
}
