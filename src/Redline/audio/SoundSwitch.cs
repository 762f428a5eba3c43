/// <summary>The user's sound switch as the play gate reads it, at every request.</summary>
public static class SoundSwitch
{
    public static bool IsOn => UserSwitches.Sound;
}
