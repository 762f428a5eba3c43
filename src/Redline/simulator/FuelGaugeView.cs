using Redline.Assets;
using Redline.Platform;

/// <summary>Shows the tank's fraction (the fill amount of the gauge the dashboard drains) on the curved fuel bar.</summary>
public class FuelGaugeView : Behaviour
{
    public Image? tank;
    public Image? bar;

    protected override void OnLateUpdate()
    {
        if (tank is null || bar is null) return;
        bar.FillAmount = DashboardArt.FuelFillAmount(tank.FillAmount);
    }
}
