/// <summary>
/// The user's sound, vibration and flashlight switches as the services read them, on every request.
/// Before the save store has loaded (the loading scene) they read as on, as for a new user.
/// </summary>
public static class UserSwitches
{
    public static bool Sound => User?.HasSound() ?? true;
    public static bool Vibration => User?.HasVibration() ?? true;
    public static bool Flash => User?.HasFlash() ?? true;

    private static DataUser? User => DataManager.Current?.GetData<DataUser>();
}
