using System.Collections;
using Redline.Platform;
using Redline.Platform.Services;
using Redline.Platform.Services.Cloud;

/// <summary>
/// Checks once a second, at most sixty times, whether the cloud services are usable, and starts the
/// remote settings the first time they are.
/// </summary>
public class CloudServicesManager : Behaviour
{
    private static readonly RuntimeStatic<CloudServicesManager> registered = new();

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isInitialized;
    public float callRate = 1.0f;
    public float maxTime = 60.0f;
    public float time;

    public static CloudServicesManager? instance => registered.Value.Exists() ? registered.Value : null;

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

    protected override void OnStart() => StartRoutine(CheckReadiness());

    private IEnumerator CheckReadiness()
    {
        var dispatcher = MainThreadDispatcher.Instance();
        while (!isInitialized && time < maxTime)
        {
            time += 1.0f;
            StandInServices.Current.Cloud.CheckAndFixDependenciesAsync()
                .ContinueWith(task => dispatcher.Enqueue(() => Checked(task.Result)), TaskContinuationOptions.OnlyOnRanToCompletion);
            yield return Wait.Seconds(callRate);
        }
    }

    private void Checked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all cloud service dependencies: " + status);
            return;
        }
        // Checks overlap, so a later one may also report ready; the remote settings start once.
        if (isInitialized) return;
        Log.Error("Cloud services are ready.");
        isInitialized = true;
        RemoteConfigControl.instance?.InitializeRemoteConfig();
    }
}
