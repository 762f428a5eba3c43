using System.Collections;
using Redline.Platform;

/// <summary>The bootstrap: lives for the whole run and initialises the audio manager once it can be had.</summary>
public class Master : MonoSingleton<Master>
{
    public bool isMasterLoaded;
    public bool isMasterReady;

    public override void Initiate()
    {
        base.Initiate();
        Node.KeepAcrossScenes();
        StartRoutine(I_Initiate());
    }

    private IEnumerator I_Initiate()
    {
        isMasterLoaded = false;
        isMasterReady = false;
        yield return Wait.Until(() => AudioManager.Instance.Exists());
        AudioManager.Instance.OnInit();
        Log.Enabled = true;
        isMasterReady = true;
    }
}
