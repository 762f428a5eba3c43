using Redline.Platform;
using Redline.Platform.Services;
using Redline.Platform.Services.Cloud;

/// <summary>
/// The seven remote settings that steer the adverts and the loading time. Readers take the fields as
/// they are when they read: the built-in values, then the ones cached by the last run once the cloud
/// services are ready, then the fetched ones. Fetched values are cached for the next run.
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

    public Action? OnFetchDone;
    public bool isDataFetched;

    /// <summary>The first holder created; later ones leave it in place.</summary>
    public static RemoteConfigControl? instance => registered.Value.Exists() ? registered.Value : null;

    private static RemoteConfigClient Client => StandInServices.Current.RemoteConfig;

    protected override void OnCreated()
    {
        if (instance is not null) return;
        registered.Value = this;
        Node.KeepAcrossScenes();
    }

    // In the order of the keys: the defaults handed over and the values taken over follow it.
    private (string Key, Func<int> Get, Action<int> Set)[] Fields =>
    [
        (nameof(appOpenAds), () => appOpenAds, v => appOpenAds = v),
        (nameof(appOpenAds_ios), () => appOpenAds_ios, v => appOpenAds_ios = v),
        (nameof(time_load_startapp), () => time_load_startapp, v => time_load_startapp = v),
        (nameof(ads_interval), () => ads_interval, v => ads_interval = v),
        (nameof(ads_interval_android), () => ads_interval_android, v => ads_interval_android = v),
        (nameof(ads_interval_refill), () => ads_interval_refill, v => ads_interval_refill = v),
        (nameof(ads_turn_on_android), () => ads_turn_on_android, v => ads_turn_on_android = v),
    ];

    public void InitializeRemoteConfig()
    {
        LoadData();
        _ = Client.SetDefaultsAsync(Fields.ToDictionary(f => f.Key, f => (object)f.Get()));
        Log.Info("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    private void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var dispatcher = MainThreadDispatcher.Instance();
        Client.FetchAsync(TimeSpan.Zero).ContinueWith(task => dispatcher.Enqueue(() => FetchComplete(task)), TaskScheduler.Default);
    }

    private void FetchComplete(Task task)
    {
        if (task.IsCanceled) Log.Info("Fetch canceled.");
        else if (task.IsFaulted) Log.Info("Fetch encountered an error.");
        else if (task.IsCompleted) Log.Info("Fetch completed successfully!");

        var info = Client.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = Client.ActivateAsync();
                Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                RefrectProperties();
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Info("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
        // The reason the client gave, so a failed fetch says why in one line.
        if (task.Exception?.InnerException is { } failure) Log.Warning($"Remote settings not fetched: {failure.Message}");
        OnFetchDone?.Invoke();
    }

    private void RefrectProperties()
    {
        foreach (var (key, _, set) in Fields) set((int)Client.GetValue(key));
        SaveData();
        isDataFetched = true;
        if (ads_turn_on_android == 0) AdNetworkManager.instance?.HideBanner();
    }

    private void SaveData()
    {
        foreach (var (key, get, _) in Fields) Platform.Preferences.SetInt(key, get());
    }

    // A key never cached keeps the value the holder was given.
    private void LoadData()
    {
        foreach (var (key, get, set) in Fields) set(Platform.Preferences.GetInt(key, get()));
    }
}
