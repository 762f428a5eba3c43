/*
 * Plays the sound picked on a tile and lets the user move along the strip of its list. SetAsset
 * gives the sound control its clips, SetSelectedItem records the choice in currentData, and OnShow
 * brings up the screen and starts the routine that scrolls the strip to that choice. ControlItem
 * and the scroll routine both read currentData, which is why the selection comes before the show.
 * Play, loop, timer and clip handling are passed on to soundControl, while OnUpdate keeps the play
 * icon in step with it and listens for keys.
 */
using System.Collections;
using System.Numerics;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// Where a sound is played: its picture, the play button, the loop switch, the start timer and the strip
/// of the category's sounds. Opened with <see cref="SetAsset"/>, <see cref="SetSelectedItem"/> and
/// <see cref="OnShow"/>, in that order.
/// </summary>
public class ScreenListenSound : ItemSpawnUI<CarSoundListenItem, CarSoundAsset, CarSoundData>
{
    public const string FirstSoundKey = "first_sound";

    public CarSoundManager? carSoundManager;
    public CarSoundData? currentData;
    public ScrollView? scrollRect;
    public SoundControl? soundControl;
    public Color colorOff = Palette.TextDim;
    public Text? tmpOn;
    public Text? tmpOff;
    public Node? goSelect;
    public Node? tutorial;
    public Text? tmpTitle;
    public Image? imgPlayIcon;
    public Sprite? playIcon;
    public Sprite? pauseIcon;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        carSoundManager ??= Node.GetBehaviourInParent<CarSoundManager>(includeInactive: true);
        scrollRect ??= Node.GetBehaviourInChildren<ScrollView>(includeInactive: true);
        soundControl ??= Node.GetBehaviourInChildren<SoundControl>(includeInactive: true);
    }

    // The strip's container is the layout's, not the list screens' fixed path.
    public override void GetContent() { }

    public void SetAsset(CarSoundAsset? list)
    {
        asset = list;
        soundControl?.UseClips(SoundBoardClips.Open(list));
        if (tmpTitle is not null) tmpTitle.Value = SoundBoardClips.NameOf(list);
    }

    /// <summary>
    /// Leaves the highlight alone: a strip tile moves it by raising OnClickItem before calling
    /// here, and ControlItem sets it on tiles being built.
    /// </summary>
    public void SetSelectedItem(CarSoundData data)
    {
        currentData = data;
        soundControl?.SetData(data);
    }

    public override void OnShow()
    {
        base.OnShow();
        AdNetworkManager.ReloadBanner();
        // The presence of the key decides, not its value: the first show stores 0, and later shows
        // find the key and keep the hint hidden.
        if (Platform.Preferences.HasKey(FirstSoundKey)) tutorial?.SetActive(false);
        else
        {
            tutorial?.SetActive(true);
            Platform.Preferences.SetInt(FirstSoundKey, 0);
            Platform.Preferences.Save();
        }
        StartRoutine(StartCalculateNomalizePosition());
    }

    public override void OnHide()
    {
        base.OnHide();
        // Nothing may go on sounding behind another screen.
        soundControl?.ClearAudio();
    }

    public override CarSoundListenItem? ControlItem(int index)
    {
        var item = base.ControlItem(index);
        if (item is not null)
        {
            item.Node.Name = nameof(CarSoundListenItem);
            // Compares the list index with the selected sound's ID, so with ID 3 selected the tile
            // built for index 3 starts highlighted.
            item.SetSelectedImage(currentData is not null && index == currentData.ID);
        }
        return item;
    }

    /// <summary>
    /// Scrolls the strip to the selected tile, and has nothing to do without tiles, a selection or
    /// a scroll area.
    /// </summary>
    private IEnumerator StartCalculateNomalizePosition()
    {
        if (listPrefabs.Count == 0 || currentData is null || scrollRect?.Content is not { } strip) yield break;
        var first = listPrefabs[0].Rect!;
        // A first tile still at X 0 is taken as not yet laid out; measuring then would work from
        // positions that are not final.
        yield return Wait.Until(() => first.AnchoredPosition.X != 0f);
        var selected = listPrefabs.Find(t => t.data == currentData);
        // A selection that has no tile in the strip scrolls to the first one instead.
        var target = selected is null ? first : selected.Rect!;
        var viewport = (scrollRect.Viewport ?? scrollRect.Rect!).LocalRect.Width;
        var x = Utility.GetNomalizeValueWithItem(strip.LocalRect.Width, viewport, first.AnchoredPosition.X, target.AnchoredPosition.X);
        scrollRect.ScrollTo(new Vector2(x, scrollRect.VerticalNormalizedPosition), 0.1f);
    }

    public void ClickPlay()
    {
        soundControl?.SetPlay();
        tutorial?.SetActive(false);
        AdsManager.SetAdDone();
    }

    public void ClickDropdown() => soundControl?.ClickDropDown();

    public void ClickLoopOn()
    {
        soundControl?.ClickLoopOn();
        SetColorSelectLoop(true);
    }

    public void ClickLoopOff()
    {
        soundControl?.ClickLoopOff();
        SetColorSelectLoop(false);
    }

    public void SetColorSelectLoop(bool isOn)
    {
        // One pair of labels serves both directions: the chosen one turns black and draws the
        // marker to its position and angle, the other is dimmed.
        var (chosen, other) = isOn ? (tmpOn, tmpOff) : (tmpOff, tmpOn);
        if (chosen is null || other is null) return;
        if (goSelect is not null)
        {
            goSelect.Rect!.AnchoredMoveTo(chosen.Rect!.AnchoredPosition, 0.15f);
            goSelect.Transform.LocalRotateTo(chosen.Transform.LocalEulerAngles, 0.15f);
        }
        other.Color = colorOff;
        chosen.Color = Color.Black;
    }

    public void ClickBack()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        AdsManager.ShowAdUnit(() =>
        {
            // The base call bypasses this class's own OnHide, so the audio has to be cleared
            // separately below.
            base.OnHide();
            carSoundManager?.ScreenSelectCategoryCar?.OnShow();
            soundControl?.DropdownTimer?.CloseDropdown();
            soundControl?.ClearAudio();
        }, "back_sound");
    }

    /// <summary>"Save as WAV": the selected sound into the music folder, said in a toast.</summary>
    public void ClickSaveWav()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        if (currentData is null) return;
        // No clip means there is nothing to write yet, so the user is told to try again and no
        // file is touched.
        if (soundControl?.CurrentClip() is not { } clip)
        {
            StandInServices.Current.Toasts.Show("The sound is still being made. Try again in a moment.");
            return;
        }
        var folder = SoundFiles.MusicFolder(SoundFiles.Environment);
        // Only I/O and access errors become a toast; any other exception passes through to the
        // caller.
        try
        {
            var path = SoundFiles.Save(clip, currentData.CarSoundName, folder);
            Log.Info($"Sound saved to {path}");
            StandInServices.Current.Toasts.Show($"Saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound not saved in {folder}: {e.Message}");
            StandInServices.Current.Toasts.Show($"Could not save the sound: {folder} cannot be written.");
        }
    }

    public override bool OnBack()
    {
        if (!isShowing) return false;
        ClickBack();
        return true;
    }

    // The play button shows what a tap will do.
    protected override void OnUpdate()
    {
        if (!isShowing || soundControl is null) return;
        if (imgPlayIcon is not null)
        {
            // By name: the icons are let go while the screen is hidden and read back as new pictures.
            var icon = soundControl.IsPlaying ? pauseIcon : playIcon;
            if (imgPlayIcon.Sprite?.Name != icon?.Name) imgPlayIcon.Sprite = AssetManager.Instance!.SetOf(Node).Current(icon);
        }
        if (SoundsKeys.IsTopmost(this)) SoundsKeys.Listen(this);
    }

    /// <summary>The strip's tile <paramref name="step"/> places from the selected one, as a tap on it would select it.</summary>
    public void Step(int step)
    {
        if (currentData is null || listPrefabs.Count == 0) return;
        // Clamped to the strip's ends: with five tiles and the last selected, a step of 1 gives 5,
        // cut to 4, and selects the same tile again. A selection missing from the strip counts as
        // -1, so a step of 1 lands on the first tile.
        var index = Math.Clamp(listPrefabs.FindIndex(t => t.data == currentData) + step, 0, listPrefabs.Count - 1);
        listPrefabs[index].Select();
        // Select changes the sound and the highlight but not the scroll position, so the strip is
        // scrolled here.
        StartRoutine(StartCalculateNomalizePosition());
    }
}
