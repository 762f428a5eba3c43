using Redline.Platform;

/// <summary>
/// Loads the main scene in the background and lets it in when ready, ending the start (no app-open
/// advert on resume before this) and showing the banner; the loading animation replaces it later.
/// </summary>
public class HandOverToHome : Behaviour
{
    private SceneLoad? load;

    protected override void OnStart()
    {
        load = Runtime.Current.Scenes.LoadInBackground(AppScenes.Home);
        if (load is not null) load.AllowActivation = false;
    }

    protected override void OnUpdate()
    {
        if (load is not { AllowActivation: false, Progress: >= SceneLoad.HeldProgress }) return;
        if (AppOpenAdManager.instance is { } appOpen) appOpen.isStart = false;
        AdNetworkManager.instance?.ShowBanner();
        load.AllowActivation = true;
    }
}
