using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// One car from the front, the rear, the side and three-quarters on, side by side for checking its
/// proportions: four copies on two lit shelves, the upper behind the lower, seen through a long lens from
/// far off so the views hardly differ in perspective.
/// </summary>
public static class CarViews
{
    private const float Distance = 90f;
    private const float Elevation = 5f * Angles.DegToRad;
    private const float Column = 2.8f;
    private const float UpperDepth = 5f;
    private const float UpperHeight = 3.6f;
    private const float ShelfHeight = 0.12f;

    public static Node Build(int car)
    {
        var looks = new ShowroomMaterials();
        var world = new Node("CarViews");
        var light = new Node("StudioLight", world);
        light.Transform.Position = new Vector3(0.5f, 14f, -9f);
        light.Transform.LookAt(new Vector3(0, 1.5f, -UpperDepth / 2));
        var lamp = light.AddBehaviour<StudioLight>();
        lamp.SpotAngle = 110f;
        lamp.FogStart = Distance + 20f;
        lamp.FogEnd = Distance + 60f;

        Shelf(world, looks, new Vector3(0, 0, 0), ShelfHeight);
        Shelf(world, looks, new Vector3(0, 0, UpperDepth), UpperHeight + ShelfHeight);

        // The far row is drawn larger by as much as distance shrinks it.
        var far = (Distance + UpperDepth) / Distance;
        Place(world, car, "Front", new Vector3(Column, UpperHeight + ShelfHeight, UpperDepth), 0f, far);
        Place(world, car, "Rear", new Vector3(-Column, UpperHeight + ShelfHeight, UpperDepth), 180f, far);
        Place(world, car, "Side", new Vector3(Column, ShelfHeight, 0), 90f, 1f);
        Place(world, car, "ThreeQuarter", new Vector3(-Column, ShelfHeight, 0), 35f, 1f);

        var cameraNode = new Node("Camera", world);
        var camera = cameraNode.AddBehaviour<Camera>();
        camera.FieldOfView = 13f;
        camera.NearClip = 40f;
        camera.FarClip = 400f;
        var target = new Vector3(0, 1.0f, UpperDepth / 2);
        cameraNode.Transform.Position = target + new Vector3(0, MathF.Sin(Elevation), -MathF.Cos(Elevation)) * Distance;
        cameraNode.Transform.LookAt(target);
        return world;
    }

    private static void Place(Node world, int car, string name, Vector3 at, float yawDegrees, float scale)
    {
        var stand = new Node(name, world);
        stand.Transform.LocalPosition = at;
        stand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * Angles.DegToRad);
        stand.Transform.LocalScale = new Vector3(scale);
        Spawner.Spawn(CarModels.Template(car), stand);
    }

    /// <summary>A wide dark block the row stands on, its top at <paramref name="height"/>.</summary>
    private static void Shelf(Node world, ShowroomMaterials looks, Vector3 at, float height)
    {
        var shelf = new Node("Shelf", world).AddBehaviour<MeshRenderer>();
        shelf.Mesh = MeshShapes.Box(new Vector3(13f, height, 4.2f), "Shelf");
        shelf.Material = looks.Stage;
        shelf.Transform.LocalPosition = at + new Vector3(0, height / 2, 0);
    }
}
