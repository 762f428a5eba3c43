using System.Numerics;
using Redline.Platform;

/// <summary>
/// A touch-operated part of the dashboard (the levers, the steering wheel). The dashboard forwards its
/// life cycle and a few state changes to each; positions are screen pixels, y up.
/// </summary>
public class CarElementBase : Behaviour
{
    public CarBase? carController;

    public virtual void OnPress(Vector2 position) { }
    public virtual void OnDrag(Vector2 position) { }
    public virtual void OnRelease(Vector2 position) { }
    public virtual void OnTrigger() { }
    public virtual bool CheckElement() => true;
    public virtual void ShowShoot() { }
    public virtual void OnReset() { }
    public virtual void OnInit(CarBase carBase) => carController = carBase;
    public virtual bool CheckStartEngine() => true;
    public virtual void OnEngineChangeStatus(bool isEngineOn) { }
    public virtual void SetSteering(AssetRef<Node>? steering) { }
    public virtual void OnPressWarning(bool isWarningOn) { }
    public virtual void RefillGas() { }
    public virtual void OnHide() { }
    public virtual void OnShow() { }
}
