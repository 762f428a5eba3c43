namespace Redline.Platform;

/// <summary>What a routine yields to be resumed later. Yielding null waits one frame.</summary>
public abstract class WaitInstruction
{
    /// <summary>Delays are given in float seconds; this absorbs their rounding against the double clock.</summary>
    internal const double Slack = 1e-5;

    internal abstract void Begin(Runtime runtime);
    internal abstract bool IsOver(Runtime runtime);
}

public static class Wait
{
    /// <summary>Resume after the given scaled game time.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitGameSeconds(seconds);

    /// <summary>Resume after the given real time, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new WaitRealSeconds(seconds);

    /// <summary>Resume at the first frame whose test finds the condition true.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, true);

    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, false);
}

internal sealed class WaitGameSeconds(float seconds) : WaitInstruction
{
    private double end;
    internal override void Begin(Runtime runtime) => end = runtime.Clock.ScaledTime + seconds;
    internal override bool IsOver(Runtime runtime) => runtime.Clock.ScaledTime >= end - Slack;
}

internal sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    private double end;
    internal override void Begin(Runtime runtime) => end = runtime.RealTime() + seconds;
    internal override bool IsOver(Runtime runtime) => runtime.RealTime() >= end - Slack;
}

internal sealed class WaitCondition(Func<bool> condition, bool until) : WaitInstruction
{
    internal override void Begin(Runtime runtime) { }
    internal override bool IsOver(Runtime runtime) => condition() == until;
}
