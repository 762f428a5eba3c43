using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// What the showroom's car behaviours attach to in a model (a template or a spawned copy): the painted parts,
/// which all share one material, the colour sweep's two markers and the highlight node that travels between them.
/// </summary>
public sealed record CarRig(Node Root, IReadOnlyList<MeshRenderer> BodyParts, Node StartMarker, Node EndMarker, Node Highlight, IReadOnlyList<Node> Exhausts)
{
    public const string BodyNode = "Body";
    public const string StartMarkerName = "startPosTranformColor";
    public const string EndMarkerName = "endPosTranformColor";
    public const string HighlightName = "tfFx";
    public const string ExhaustName = "ExhaustOutlet";

    /// <summary>Finds the rig's nodes by their names under a model's root.</summary>
    public static CarRig Of(Node root)
    {
        Node Child(string name) => root.FindChild(name) ?? throw new InvalidOperationException($"'{root.Name}' has no '{name}'.");
        var body = Child(BodyNode);
        var parts = body.Children.Select(c => c.GetBehaviour<MeshRenderer>()!).ToList();
        var exhausts = root.Children.Where(c => c.Name == ExhaustName).ToList();
        return new CarRig(root, parts, Child(StartMarkerName), Child(EndMarkerName), Child(HighlightName), exhausts);
    }
}
