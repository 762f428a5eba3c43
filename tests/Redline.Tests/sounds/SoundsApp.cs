using Redline.Platform;
using Redline.Tests.Ads;

namespace Redline.Tests.Sounds;

/// <summary>The app on its car-sounds mode, with no advert filling unless a test asks for one.</summary>
internal sealed class SoundsApp : IDisposable
{
    public SoundsApp(string settingsJson = """{"ads.fill": 0}""", bool adsAllowed = false)
    {
        App = new AdvertApp(settingsJson, adsAllowed, settle: 1);
        Host.RunScript("""
            waitfor visible ScreenHome/ClickCarSound
            tap ScreenHome/ClickCarSound
            wait 0.2
            """);
    }

    public AdvertApp App { get; }
    public HeadlessHost Host => App.Host;

    public ScreenChoseCategoryCar Categories => Host.Find<ScreenChoseCategoryCar>()!;
    public ScreenListenSound Listen => Host.Find<ScreenListenSound>()!;
    public SoundControl Player => Listen.soundControl!;
    public PopupSeeMore SeeMore => Host.Find<PopupSeeMore>()!;

    /// <summary>Opens the listen screen from the first tile of row <paramref name="row"/>, its clips made.</summary>
    public void OpenListen(int row = 0, int tile = 0)
    {
        Categories.categoryList[row].tiles[tile].button!.OnClick.Invoke();
        Host.Step(2);
        WaitForClips();
    }

    /// <summary>Clips are made on worker threads in real time; the headless clock must not outrun them.</summary>
    public void WaitForClips() => SoundBoardClips.Open(Listen.Asset)?.Load.Wait();

    public AudioSource Source => Player.audioSource!;

    public bool Sounding => Source.IsPlaying;

    public void Dispose() => App.Dispose();
}
