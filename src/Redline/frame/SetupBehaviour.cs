using Redline.Platform;

/// <summary>A behaviour that wires its own references when it is created.</summary>
public class SetupBehaviour : Behaviour
{
    /// <summary>The designers' reset: wire again and restore the values.</summary>
    protected virtual void Reset()
    {
        LoadComponents();
        ResetValue();
    }

    protected override void OnCreated()
    {
        LoadComponents();
        ResetValue();
    }

    protected virtual void LoadComponents() { }

    protected virtual void ResetValue() { }
}
