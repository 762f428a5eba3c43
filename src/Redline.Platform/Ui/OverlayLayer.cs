namespace Redline.Platform;

/// <summary>
/// The platform's own UI above both modes (house adverts, banner, toasts, consent, review prompt), under a
/// root node named "Overlay" that lives for the whole run.
/// </summary>
public static class OverlayLayer
{
    public const string RootName = "Overlay";
    public const int SortOrder = 1000;

    public static Node Root(Runtime runtime)
    {
        foreach (var root in runtime.Scenes.Survivors.Roots)
            if (root.IsAlive && root.Name == RootName) return root;
        var node = Node.CreateUi(RootName);
        node.KeepAcrossScenes();
        node.AddBehaviour<Canvas>().SortOrder = SortOrder;
        node.AddBehaviour<CanvasScaler>();
        return node;
    }
}
