using System.Numerics;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// Puts a car's meshes into a node tree: each painted part a node of its own under "Body" (all drawing with
/// the one paint material), every other surface merged into one node per material so the car draws in few
/// calls, and the colour sweep's markers and highlight.
/// </summary>
public static class CarModelBuilder
{
    public static CarRig Build(Node root, CarGeometry geometry, CarLooks looks)
    {
        var body = new Node(CarRig.BodyNode, root);
        var rest = new PartMerger();
        foreach (var part in geometry.Parts)
        {
            if (part.Surface != CarSurface.Paint)
            {
                rest.Add(part.Mesh, looks[part.Surface], Matrix4x4.Identity);
                continue;
            }
            var renderer = new Node(part.Name, body).AddBehaviour<MeshRenderer>();
            renderer.Mesh = part.Mesh;
            renderer.Material = looks.Paint;
        }
        // The tyres' blob covers the car's footprint.
        rest.Build(root)[looks[CarSurface.Rubber]].CastsContactShadow = true;

        var start = Marker(root, CarRig.StartMarkerName, geometry.Nose);
        var end = Marker(root, CarRig.EndMarkerName, geometry.Tail);
        var highlight = Highlight(root, geometry, looks);
        highlight.Transform.LocalPosition = geometry.Tail;
        var exhausts = geometry.Exhausts.Select(at =>
        {
            var outlet = Marker(root, CarRig.ExhaustName, at);
            // Emitters shoot along their forward (−Z); out of the tail is +Z.
            outlet.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            return outlet;
        }).ToList();
        return new CarRig(root, body.Children.Select(c => c.GetBehaviour<MeshRenderer>()!).ToList(), start, end, highlight, exhausts);
    }

    private static Node Marker(Node root, string name, Vector3 at)
    {
        var marker = new Node(name, root);
        marker.Transform.LocalPosition = at;
        return marker;
    }

    /// <summary>A glowing hoop around the body's section; it rests hidden and shows while a new colour sweeps over the car.</summary>
    private static Node Highlight(Node root, CarGeometry geometry, CarLooks looks)
    {
        var d = geometry.Design;
        var node = new Node(CarRig.HighlightName, root);
        var hoop = new Node("Hoop", node).AddBehaviour<MeshRenderer>();
        hoop.Mesh = MeshShapes.Torus(1f, 0.012f, 48, 6, "Highlight")
            .Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateScale(d.HalfWidth * 1.08f, d.RoofHeight * 0.56f, 1f) * Matrix4x4.CreateTranslation(0, d.RoofHeight * 0.5f - geometry.Nose.Y, 0));
        hoop.Material = looks[CarSurface.HeadLamp];
        node.SetActive(false);
        return node;
    }
}
