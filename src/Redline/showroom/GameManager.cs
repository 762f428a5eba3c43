/*
 * Drives the podium: ShowCar takes a copy from the pool, places it under the container and keeps
 * it as currentCar, which SetColorCurrent3DCar then paints; HideCar deactivates the podium and
 * despawns what the container holds.
 */
using Redline.Platform;

/// <summary>Keeps the showroom's 3D car: puts a copy of the chosen model on the podium, paints it, takes it away.</summary>
public class GameManager : MonoSingleton<GameManager>
{
    public Node? goPodium;
    public Node? tfContainer;
    public Car3D? currentCar;
    public float colorDuration;

    public void OnInit() => tfContainer?.SetActive(false);

    public void ShowCar(Node? model)
    {
        SetActiveGarage(true);
        // Without a copy to show, currentCar keeps its former value.
        if (PoolManager.Instance.SpawnObject(model) is not { } copy || tfContainer is null) return;
        copy.SetParent(tfContainer, keepWorldPlacement: false);
        // A reused copy may carry an earlier placement, so position and rotation restart at the
        // container's own origin.
        copy.Transform.LocalPosition = default;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        currentCar = Car3D.Of(copy);
        currentCar.OnInit();
        tfContainer.SetActive(true);
    }

    public void HideCar()
    {
        SetActiveGarage(false);
        tfContainer?.DespawnAllChild();
    }

    public void SetColorCurrent3DCar(Color color) => currentCar?.SetColor(color, colorDuration);

    public void SetActiveGarage(bool active) => goPodium?.SetActive(active);

    public void LoadCurrentLevel() => DataManager.Instance.GetData<DataLevel>();

    public void LoadLevel(int level) { }

    public void StartLevel() { }
}
