namespace Redline.Platform;

/// <summary>
/// A scene node: a name, a place in the tree, an active flag, a transform and behaviours.
/// New root nodes join the scene being built, or else the active scene.
/// </summary>
public sealed partial class Node : IAlive
{
    private readonly List<Node> children = [];
    internal readonly List<Behaviour> behaviours = [];
    private Scene? scene;

    public Node(string name = "Node", Node? parent = null) : this(name, parent, ui: parent?.Transform is RectTransform) { }

    private Node(string name, Node? parent, bool ui, Scene? rootScene = null, bool detached = false)
    {
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
        Runtime = Runtime.Current;
        if (parent is not null)
        {
            Parent = parent;
            parent.children.Add(this);
        }
        else if (!detached)
        {
            scene = rootScene ?? Runtime.Scenes.SceneForNewRoots;
            scene.AddRoot(this);
        }
        ActiveInHierarchy = ComputeActiveInHierarchy();
        Runtime.Lifecycle.NodeCreated(this);
    }

    /// <summary>A node laid out by the UI: its transform is a <see cref="RectTransform"/>.</summary>
    public static Node CreateUi(string name, Node? parent = null) => new(name, parent, ui: true);

    /// <summary>
    /// A template root: outside every scene, so nothing in it is created or updated until a copy is spawned.
    /// </summary>
    public static Node CreateTemplate(string name, bool ui = false) => new(name, null, ui, detached: true);

    internal static Node CreateRootIn(Scene scene, string name, bool ui) => new(name, null, ui, scene);

    internal Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform? Rect => Transform as RectTransform;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsAlive { get; private set; } = true;
    public bool IsTemplate => Root.scene is null;

    /// <summary>The scene the node's root belongs to; none for templates.</summary>
    public Scene? Scene => Root.scene;

    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null) node = node.Parent;
            return node;
        }
    }

    public int SiblingIndex => Parent is { } p ? p.children.IndexOf(this) : scene?.IndexOfRoot(this) ?? 0;

    /// <summary>The names from the root down, joined by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (!IsAlive || ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves the node under another parent (none: a root of its scene).</summary>
    public void SetParent(Node? newParent, bool keepWorldPlacement = true)
    {
        if (!IsAlive || newParent == Parent) return;
        if (newParent is not null && (newParent == this || newParent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{newParent.Name}'.");

        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        var targetScene = newParent is null ? Scene ?? Runtime.Scenes.SceneForNewRoots : null;

        Detach();
        if (newParent is not null)
        {
            Parent = newParent;
            newParent.children.Add(this);
        }
        else
        {
            scene = targetScene;
            targetScene!.AddRoot(this);
        }

        if (keepWorldPlacement)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            var parentScale = newParent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = SafeDivide(worldScale, parentScale);
        }
        Transform.Changed();
        Runtime.Lifecycle.TreeChanged();
        RefreshActiveInHierarchy();
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? scene?.roots;
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Runtime.Lifecycle.TreeChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsDescendantOf(Node ancestor)
    {
        for (var node = Parent; node is not null; node = node.Parent)
            if (node == ancestor) return true;
        return false;
    }

    /// <summary>Follows direct-child names separated by '/'; none when a step is missing.</summary>
    public Node? FindChild(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == step) { next = child; break; }
            }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Keeps the node's whole tree alive across scene switches.</summary>
    public void KeepAcrossScenes()
    {
        var root = Root;
        if (root.scene is null || root.scene == Runtime.Scenes.Survivors) return;
        root.scene.RemoveRoot(root);
        root.scene = Runtime.Scenes.Survivors;
        root.scene.AddRoot(root);
        Runtime.Lifecycle.TreeChanged();
    }

    /// <summary>Destroys the node and its subtree at the end of the current frame.</summary>
    public static void Destroy(Node? node)
    {
        if (node is { IsAlive: true }) node.Runtime.Lifecycle.QueueDestroy(node);
    }

    /// <summary>Destroys the node and its subtree at once.</summary>
    public static void DestroyNow(Node? node)
    {
        if (node is { IsAlive: true }) node.Runtime.Lifecycle.DestroyNow(node);
    }

    internal void MarkDead()
    {
        IsAlive = false;
        ActiveInHierarchy = false;
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            scene?.RemoveRoot(this);
            scene = null;
        }
    }

    internal void DetachFromScene(Scene from)
    {
        if (scene == from) scene = null;
    }

    internal void RefreshActiveInHierarchy()
    {
        var now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        Runtime.Lifecycle.ActivationChanged(this, now);
        foreach (var child in children.ToArray()) child.RefreshActiveInHierarchy();
    }

    private bool ComputeActiveInHierarchy() =>
        IsAlive && ActiveSelf && (Parent is not null ? Parent.ActiveInHierarchy : scene is { IsLoaded: true });

    private static System.Numerics.Vector3 SafeDivide(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);

    public override string ToString() => IsAlive ? $"Node({Name})" : $"Node({Name}, destroyed)";
}
