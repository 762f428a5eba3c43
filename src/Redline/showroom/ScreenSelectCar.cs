using Redline.Platform;

/// <summary>The car selection; for now its backdrop, title, the way back home and DRIVE with the first unlocked car.</summary>
public class ScreenSelectCar : SimulatorChild
{
    public Button? btnBack;
    public Button? btnSetting;
    public Button? btnRace;

    public void ClickBack() => ModeNavigation.BackHome<CarSimulatorManager>(this);

    public void OnClickedButtonRace()
    {
        AudioManager.Instance.PlaySound(AudioType.DriveButton);
        if (FirstUnlockedCar() is not { } car)
        {
            Log.Info("Null roi , xem gi nua");
            return;
        }
        OnHide();
        var showroom = carSimulatorManager!.screenShowCar!;
        showroom.CarContent = car;
        showroom.OnShow();
    }

    private static CarContent? FirstUnlockedCar()
    {
        var user = DataManager.Instance.GetData<DataUser>();
        return DataManager.Instance.GetAsset<CarAsset>()?.ListCars.FirstOrDefault(car => car.isUnlocked || user?.IsUnlockCar(car.id) == true);
    }
}
