/*
 * Holds one named scene's root nodes in the order they were added, which the update lists and
 * FindBehaviour follow; Roots exposes the live list, not a copy.
 */
namespace Redline.Platform;

/// <summary>A set of root nodes loaded together and unloaded together.</summary>
public sealed class Scene
{
    internal readonly List<Node> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<Node> Roots => roots;

    internal void AddRoot(Node node) => roots.Add(node);
    internal void RemoveRoot(Node node) => roots.Remove(node);
    internal int IndexOfRoot(Node node) => roots.IndexOf(node);

    public override string ToString() => $"Scene({Name})";
}
