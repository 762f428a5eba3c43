using Redline.Platform;

/// <summary>
/// The seven remote settings that steer the adverts and the loading time. Readers take the fields as
/// they are when they read; these are the built-in values until the fetch replaces them.
/// </summary>
public class RemoteConfigControl : Behaviour
{
    private static readonly RuntimeStatic<RemoteConfigControl> registered = new();

    public int appOpenAds = 1;
    public int appOpenAds_ios = 1;
    public int time_load_startapp = 6;
    public int ads_interval = 25;
    public int ads_interval_android = 25;
    public int ads_interval_refill = 25;
    public int ads_turn_on_android = 1;

    /// <summary>The first holder created; later ones leave it in place.</summary>
    public static RemoteConfigControl? instance => registered.Value.Exists() ? registered.Value : null;

    protected override void OnCreated()
    {
        if (instance is not null) return;
        registered.Value = this;
        Node.KeepAcrossScenes();
    }
}
