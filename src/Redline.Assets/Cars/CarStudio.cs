using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>The showroom's stage: the lit studio, its floor, the turntable podium with its glowing rim, and the camera.</summary>
public sealed record CarStage(Node World, Node Podium, Node CarBase, Camera Camera);

public static class CarStudio
{
    /// <summary>Builds the stage in the scene being built (or the active one); cars go under <see cref="CarStage.CarBase"/>.</summary>
    public static CarStage Build()
    {
        var looks = new ShowroomMaterials();
        var world = new Node("Studio");
        var light = new Node("StudioLight", world);
        light.Transform.Position = new Vector3(0.8f, 7.5f, 2.6f);
        light.Transform.LookAt(new Vector3(0, 0.4f, 0));
        StageModel.BuildFloor(world, looks, light.AddBehaviour<StudioLight>());

        var podium = StageModel.BuildPlinth(world, looks);
        podium.AddBehaviour<Turntable>();
        var carBase = new Node("CarBase", podium);
        carBase.Transform.LocalPosition = new Vector3(0, StageModel.PlinthHeight, 0);

        var cameraNode = new Node("Camera", world);
        var camera = cameraNode.AddBehaviour<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClip = 600f;
        cameraNode.Transform.Position = new Vector3(-7.6f, 3.3f, -10.6f);
        cameraNode.Transform.LookAt(new Vector3(0, 0.5f, 0));
        return new CarStage(world, podium, carBase, camera);
    }

    /// <summary>A copy of the car's model standing on the podium.</summary>
    public static CarRig Place(CarStage stage, int car) => CarRig.Of(Spawner.Spawn(CarModels.Template(car), stage.CarBase));
}
