using Redline.Platform;

/// <summary>Loads the main scene in the background and lets it in when ready; the loading animation replaces it later.</summary>
public class HandOverToHome : Behaviour
{
    protected override void OnStart() => Runtime.Current.Scenes.LoadInBackground(AppScenes.Home);
}
