namespace Redline.Platform;

/// <summary>
/// Fades a whole subtree: its alpha multiplies down the tree, and a group that lets touches pass makes
/// every node below it unhittable.
/// </summary>
public sealed class FadeGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksTouches { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
