using Redline.Platform;

/// <summary>The steering wheel: shows the car's own wheel, copied from its template when the car is set.</summary>
public class CarVolang : CarElementBase
{
    public Node? tfSteering;
    private string? shownId;

    public override void SetSteering(AssetRef<Node>? steering)
    {
        if (steering is null || steering.Id == shownId) return;
        var parent = tfSteering ?? Node;
        parent.DestroyAllChild();
        shownId = null;
        if (steering.Value is not { } template) return;
        Spawner.Spawn(template, parent);
        shownId = steering.Id;
    }
}
