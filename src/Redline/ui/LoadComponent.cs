using Redline.Platform;

/// <summary>Wiring: fill a reference from the node, its descendants or its ancestors, only when it is empty.</summary>
public static class LoadComponent
{
    public static void LoadInSelf<C>(ref C? field, Node node, Type classType) where C : class
    {
        if (field is not null) return;
        field = node.GetBehaviour<C>();
        Component.Log("param", classType);
    }

    public static void LoadInChildren<C>(ref C? field, Node node, Type classType) where C : class
    {
        if (field is not null) return;
        field = node.GetBehaviourInChildren<C>(includeInactive: true);
        Component.Log("param", classType);
    }

    public static void LoadInParent<C>(ref C? field, Node node, Type classType) where C : class
    {
        if (field is not null) return;
        field = node.GetBehaviourInParent<C>(includeInactive: true);
        Component.Log("param", classType);
    }
}
