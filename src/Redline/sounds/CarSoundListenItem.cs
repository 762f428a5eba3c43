using Redline.Platform;

/// <summary>A tile of the listen screen's strip: a tap only selects its sound; exactly the tapped tile is highlighted.</summary>
public class CarSoundListenItem : CarSoundTile
{
    public const string SelectedImagePath = "Background/Mask/SelectedImage";

    public static event Action<int>? OnClickItem;

    public Node? selectedImage;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        selectedImage ??= Node.FindChild(SelectedImagePath);
    }

    protected override void OnEnabled() => OnClickItem += ResetSelectedImage;

    protected override void OnDisabled() => OnClickItem -= ResetSelectedImage;

    protected override string TitleOf(CarSoundData data) => data.CarSoundName.ToUpperInvariant();

    public override void ClickItem()
    {
        if (data is null) return;
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        OnClickItem?.Invoke(data.ID);
        UIManager.Instance.GetScreen<ScreenListenSound>()?.SetSelectedItem(data);
    }

    /// <summary>Selects this tile's sound as a tap would, without the click (the keyboard's steps).</summary>
    public void Select()
    {
        if (data is null) return;
        OnClickItem?.Invoke(data.ID);
        UIManager.Instance.GetScreen<ScreenListenSound>()?.SetSelectedItem(data);
    }

    public void ResetSelectedImage(int index) => SetSelectedImage(data is not null && index == data.ID);

    public void SetSelectedImage(bool isOn) => selectedImage?.SetActive(isOn);
}
