using System.Collections;
using Redline.Platform;

/// <summary>
/// The loading scene: the garage door drops in, the headlights slide in and the bar fills while the main
/// scene loads behind it; once both the load and the loading time are over the app-open advert is offered,
/// and after it the main scene comes in with the banner.
/// </summary>
public class LoadingControl : Behaviour
{
    private const int DefaultSeconds = 6;

    public float loadingDuration;
    public Image imgFillamount = null!;
    public RectTransform rectTfGarage = null!;
    public RectTransform rectTfLightLeft = null!;
    public RectTransform rectTfLightRight = null!;
    public SceneLoad? async;

    protected override void OnStart()
    {
        var time = RemoteConfigControl.instance?.time_load_startapp ?? 0;
        if (time < 1) time = DefaultSeconds;
        loadingDuration = time;
        StartRoutine(IELoadScene(AppScenes.Home, time));
    }

    private IEnumerator IELoadScene(string id, float time)
    {
        rectTfLightLeft.AnchoredPosition = rectTfLightLeft.AnchoredPosition with { X = 1000 };
        rectTfLightRight.AnchoredPosition = rectTfLightRight.AnchoredPosition with { X = -1000 };
        yield return Wait.Seconds(0.1f);

        async = Runtime.Current.Scenes.LoadInBackground(id);
        if (async is null) yield break;
        async.AllowActivation = false;
        imgFillamount.FillTo(1, time - 1);
        rectTfGarage.AnchoredMoveYTo(-400, 0.5f).OnComplete(() =>
        {
            rectTfLightLeft.AnchoredMoveXTo(-256, 0.5f);
            rectTfLightRight.AnchoredMoveXTo(239, 0.5f);
        });

        // A loaded scene held back reports exactly this progress.
        yield return Wait.Until(() => async.Progress == SceneLoad.HeldProgress);
        yield return Wait.Seconds(time);

        var dispatcher = MainThreadDispatcher.Instance();
        if (AppOpenAdManager.instance is { } appOpen) appOpen.ShowAdIfAvailable(() => dispatcher.Enqueue(LetInMainScene));
        else LetInMainScene();
    }

    private void LetInMainScene()
    {
        async!.AllowActivation = true;
        if (AppOpenAdManager.instance is { } appOpen) appOpen.isStart = false;
        AdNetworkManager.instance?.ShowBanner();
    }
}
