using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// Reports advert steps to the analytics service: one event per advert kind, the step in "placement".
/// Analytics never fails the app: a client failure is logged and swallowed.
/// </summary>
public class AnalyticsManager : Behaviour
{
    private static readonly RuntimeStatic<AnalyticsManager> registered = new();

    /// <summary>The first manager created; later ones remove themselves.</summary>
    public static AnalyticsManager? instance => registered.Value.Exists() ? registered.Value : null;

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy(Node);
            return;
        }
        registered.Value = this;
        Node.KeepAcrossScenes();
    }

    public void LogAdsEvent(string eventName, string placement, string error)
    {
        try
        {
            StandInServices.Current.Analytics.LogEvent(eventName, ("placement", placement), ("error", error));
        }
        catch (Exception e)
        {
            Log.Error($"Analytics: '{eventName}' was not logged: {e.Message}");
        }
    }
}
