using Redline.Platform;

/// <summary>Lets the main scene in on the loading scene's first frame; the loading animation replaces it later.</summary>
public class HandOverToHome : Behaviour
{
    protected override void OnStart() => Runtime.Current.Scenes.Load(AppScenes.Home);
}
