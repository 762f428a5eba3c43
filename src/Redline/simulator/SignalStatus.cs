/// <summary>Where a three-position stalk stands.</summary>
public enum SignalStatus
{
    left = 0,
    none = 1,
    right = 2,
}
