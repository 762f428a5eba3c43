using Redline.Platform;

/// <summary>Whether the listen screen's player starts its sound again after each end.</summary>
public class LoopSound : Behaviour
{
    private bool isLoop;

    public bool IsLoop => isLoop;

    public void SetLoop(bool loop) => isLoop = loop;
}
