namespace Redline.Platform.Automation;

/// <summary>
/// Finds nodes for scripts. A path works like a descendant selector: its last name is the node's own
/// and each earlier name an ancestor's, in order; of several matches the first visible in tree order wins.
/// </summary>
public static class NodeFinder
{
    /// <summary>Active in the hierarchy and drawn at more than half opacity.</summary>
    public static bool IsVisible(Node node) => node.ActiveInHierarchy && UiSystem.EffectiveAlpha(node) > 0.5f;

    public static Node? Find(Runtime runtime, IReadOnlyList<string> segments)
    {
        Node? firstMatch = null;
        foreach (var node in AllNodes(runtime))
        {
            if (!Matches(node, segments)) continue;
            if (IsVisible(node)) return node;
            firstMatch ??= node;
        }
        return firstMatch;
    }

    /// <summary>Every node of the loaded scenes in tree order.</summary>
    public static IEnumerable<Node> AllNodes(Runtime runtime)
    {
        var stack = new Stack<Node>();
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            for (var i = scene.Roots.Count - 1; i >= 0; i--) stack.Push(scene.Roots[i]);
            while (stack.Count > 0)
            {
                var node = stack.Pop();
                yield return node;
                for (var i = node.ChildCount - 1; i >= 0; i--) stack.Push(node.GetChild(i));
            }
        }
    }

    public static bool Matches(Node node, IReadOnlyList<string> segments)
    {
        if (segments.Count == 0 || node.Name != segments[^1]) return false;
        var ancestor = node.Parent;
        for (var i = segments.Count - 2; i >= 0; i--)
        {
            while (ancestor is not null && ancestor.Name != segments[i]) ancestor = ancestor.Parent;
            if (ancestor is null) return false;
            ancestor = ancestor.Parent;
        }
        return true;
    }
}
