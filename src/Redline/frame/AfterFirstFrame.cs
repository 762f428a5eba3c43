using Redline.Platform;

/// <summary>
/// Runs a build step on the frame after the first, once that first frame is on screen: a window shows the
/// loading art sooner when what it does not show is built afterwards.
/// </summary>
public sealed class AfterFirstFrame : Behaviour
{
    public Action? Build;
    private bool firstFrameSeen;

    protected override void OnUpdate()
    {
        if (!firstFrameSeen)
        {
            firstFrameSeen = true;
            return;
        }
        Build?.Invoke();
        Node.Destroy(Node);
    }
}
