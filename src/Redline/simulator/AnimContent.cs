/// <summary>One group of the dashboard's fly-in: its parts start moving together.</summary>
public class AnimContent
{
    public List<AnimObject> animObjects = [];
}
