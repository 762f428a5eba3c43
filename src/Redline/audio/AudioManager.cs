/*
 * Every play request passes the gate, finds its clip by AudioType in the table or takes one
 * directly, and then goes to the music source or to a pooled source. OnInit must run first, as it
 * builds the pool and fills the table. Music calls share one source and the fade tween bound to
 * it, while soundSource points at the pooled source handed out last, which one-shots, pausing and
 * resuming act on.
 */
using Redline.Platform;

/// <summary>
/// Plays the app's sounds: one looping music channel (the dashboard's loops replace each other on it),
/// pooled fire-and-forget sounds, and one-shots layered on the latest sound source. Nothing plays
/// before the bootstrap initialises it or while the user's sound switch is off.
/// </summary>
public class AudioManager : MonoSingleton<AudioManager>
{
    private const float FadeOutSeconds = 0.5f;

    public AudioSource? audioPrefab;
    public AudioSourcePool? audioSourcePool;
    public AudioAsset? audioAsset;
    public AudioSource? soundSource;
    public AudioSource? musicSource;
    public bool isMusicOn = true;
    public bool isSoundOn = true;
    public bool isInit;

    public override void Initiate() => Node.KeepAcrossScenes();

    /// <summary>
    /// A repeated call does nothing, so the pool and its sources in use are not replaced.
    /// </summary>
    public void OnInit()
    {
        if (isInit) return;
        isInit = true;
        audioSourcePool = new AudioSourcePool(audioPrefab!);
        audioAsset?.InitDic();
        AudioSystem.Current.MusicChannel = musicSource;
    }

    /// <summary>
    /// Read at each request and applied to music as well as sounds; stopping, muting and pausing do
    /// not pass through it.
    /// </summary>
    private bool Gate => isInit && SoundSwitch.IsOn;

    public AudioClip? GetClip(AudioType type) => audioAsset!.GetClip(type);

    public AudioSource GetSource() => audioSourcePool!.GetSource();

    public void PlayMusic(AudioType audioType, float volume, bool isLoop)
    {
        if (!Gate) return;
        var music = musicSource!;
        // A fade still running would go on lowering the volume and then stop the new track.
        Tweens.Kill(music);
        music.Volume = volume;
        if (GetClip(audioType) is { } clip) StartMusic(clip, volume, isLoop);
        else FadeOutMusic();
    }

    public void PlayMusic(AudioClip? clip, float volume, bool isLoop)
    {
        if (!Gate) return;
        Tweens.Kill(musicSource!);
        musicSource!.Volume = volume;
        if (clip is null) return;
        StartMusic(clip, volume, isLoop);
    }

    private void StartMusic(AudioClip clip, float volume, bool isLoop)
    {
        var music = musicSource!;
        music.Volume = volume;
        music.Loop = isLoop;
        music.Clip = clip;
        // A track started while music is off runs muted, so switching music on makes it audible
        // partway through.
        music.Mute = !isMusicOn;
        music.Play();
    }

    public void StopMusic() => FadeOutMusic();

    private void FadeOutMusic()
    {
        var music = musicSource!;
        var remembered = music.Volume;
        Tweens.To(music, () => music.Volume, v => music.Volume = v, 0f, FadeOutSeconds).OnComplete(() =>
        {
            music.Stop();
            music.Volume = remembered;
        });
    }

    public void PlaySound(AudioType type)
    {
        if (!Gate) return;
        try { PlaySound(GetClip(type)); }
        catch (Exception e) { Log.Error($"[Exception]{e.Message}", e); }
    }

    public void PlaySound(AudioClip? clip)
    {
        if (!Gate || clip is null) return;
        try { TakeSource(clip); }
        catch (Exception e) { Log.Error($"[Exception]{e.Message}", e); }
    }

    private AudioSource TakeSource(AudioClip? clip)
    {
        var source = GetSource();
        soundSource = source;
        source.Node.SetParent(Node);
        source.Clip = clip;
        // The pool takes a source back once it stops playing, which a looping one would not do by
        // itself.
        source.Loop = false;
        source.Play();
        return source;
    }

    public void PlayOnceShot(AudioType type)
    {
        if (!Gate) return;
        try
        {
            soundSource ??= Node.AddBehaviour<AudioSource>();
            if (GetClip(type) is { } clip) soundSource.PlayOneShot(clip);
        }
        catch (Exception e) { Log.Error($"[Exception]{e.Message}", e); }
    }

    public void PlaySoundSlow(AudioType type)
    {
        if (!Gate) return;
        try
        {
            var remembered = soundSource!.Volume;
            var clip = GetClip(type);
            var source = TakeSource(clip);
            // The fade lasts as long as the clip, or zero seconds without one; the volume is then
            // restored because the pool hands this source out again.
            Tweens.To(source, () => source.Volume, v => source.Volume = v, 0f, clip?.Length ?? 0f)
                .OnComplete(() => source.Volume = remembered);
        }
        catch (Exception e) { Log.Error($"[Exception]{e.Message}", e); }
    }

    public bool IsPlayingMusic() => musicSource is { IsPlaying: true };
    public void PauseMusic() => musicSource!.Mute = true;
    public void UnPauseMusic() => musicSource!.Mute = false;
    public void PauseSound() => soundSource?.Pause();
    public void UnPauseSound() => soundSource?.UnPause();

    public void SetMusic(bool isOn)
    {
        isMusicOn = isOn;
        if (isOn) UnPauseMusic();
        else PauseMusic();
    }

    public void SetSound(bool isOn)
    {
        isSoundOn = isOn;
        if (isOn) UnPauseSound();
        else PauseSound();
    }
}
