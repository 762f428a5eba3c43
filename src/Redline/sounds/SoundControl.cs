using System.Collections;
using Redline.Platform;

/// <summary>
/// The listen screen's player on its own sound channel (the app's sound switch does not mute it). A tap
/// starts the sound after the timer's delay, pauses it, or continues a paused one at once; with loop on,
/// each end starts the sound again after the delay.
/// </summary>
public class SoundControl : Behaviour
{
    public LoopSound? loopSound;
    public DropdownTimer? dropdownTimer;
    public Image? avatarSound;
    public AudioSource? audioSource;
    public bool isPlaying;
    public CarSoundData? carSoundData;
    public Routine? playSoundWithTimer;
    private BoardClips? clips;

    public bool IsPlaying => isPlaying;
    public LoopSound? LoopSound => loopSound;
    public DropdownTimer? DropdownTimer => dropdownTimer;

    /// <summary>The sound waits for its delay or its clip to be made.</summary>
    public bool IsWaiting => playSoundWithTimer is { IsRunning: true };

    protected override void OnCreated()
    {
        loopSound ??= Node.GetBehaviourInChildren<LoopSound>(includeInactive: true);
        dropdownTimer ??= Node.GetBehaviourInChildren<DropdownTimer>(includeInactive: true);
        avatarSound ??= Node.FindChild("AvatarSound")?.GetBehaviour<Image>();
        audioSource ??= Node.GetBehaviour<AudioSource>() ?? Node.AddBehaviour<AudioSource>();
    }

    /// <summary>Where the clips of the current list come from; they arrive on worker threads.</summary>
    public void UseClips(BoardClips? categoryClips) => clips = categoryClips;

    public void SetData(CarSoundData data)
    {
        carSoundData = data;
        if (avatarSound is not null) avatarSound.Sprite = data.CarSoundImage?.In(Node);
        audioSource!.Clip = ClipOf(data);
        isPlaying = false;
    }

    public void SetPlay()
    {
        if (isPlaying) StopSound();
        else PlaySound();
    }

    public void PlaySound()
    {
        isPlaying = true;
        var source = audioSource!;
        var position = source.Time;
        if (source.Clip is null || position == 0f || position >= source.Clip.Length)
        {
            CancelPending();
            if (Delay <= 0f && CurrentClip() is { } ready) Start(ready);
            else playSoundWithTimer = StartRoutine(PlaySoundWithTimer());
        }
        else source.UnPause();
    }

    public void StopSound()
    {
        audioSource!.Pause();
        isPlaying = false;
        CancelPending();
    }

    public void ClearAudio()
    {
        CancelPending();
        audioSource!.Clip = null;
        isPlaying = false;
    }

    public void ClickDropDown() => dropdownTimer?.ClickDropdown();

    public void ClickLoopOn() => loopSound?.SetLoop(true);

    public void ClickLoopOff() => loopSound?.SetLoop(false);

    private float Delay => dropdownTimer?.ValueDropdownTimer ?? 0f;

    private bool Loops => loopSound is { IsLoop: true };

    private IEnumerator PlaySoundWithTimer()
    {
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        // A sound whose category opened cold may still be in the making.
        while (CurrentClip() is null) yield return null;
        playSoundWithTimer = null;
        Start(CurrentClip()!);
    }

    private void Start(AudioClip clip)
    {
        var source = audioSource!;
        source.Clip = clip;
        source.Loop = Loops && Delay <= 0f;
        source.Play();
    }

    protected override void OnUpdate()
    {
        var source = audioSource!;
        if (source.Clip is not { } clip) return;
        // Without a delay the mixer wraps the clip itself, sample-exact: a restart from here would leave
        // a frame and an audio block of silence at every wrap.
        var seamless = isPlaying && Loops && Delay <= 0f;
        if (source.Loop != seamless) source.Loop = seamless;
        if (!isPlaying || IsWaiting || source.Time < clip.Length) return;
        isPlaying = false;
        if (Loops) SetPlay();
    }

    /// <summary>The selected sound's clip, or none while it is being made.</summary>
    public AudioClip? CurrentClip() => carSoundData is null ? null : ClipOf(carSoundData);

    // A list's native-advert slots take places in it, so a sound's clip is found by its id.
    private AudioClip? ClipOf(CarSoundData data)
    {
        if (clips is null || data.CarSound is null) return null;
        for (var i = 0; i < clips.Ids.Count; i++)
            if (clips.Ids[i] == data.CarSound.Id) return clips.Clip(i);
        return null;
    }

    private void CancelPending()
    {
        if (playSoundWithTimer is null) return;
        StopRoutine(playSoundWithTimer);
        playSoundWithTimer = null;
    }
}
