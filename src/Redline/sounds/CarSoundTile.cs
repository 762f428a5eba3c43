using Redline.Platform;

/// <summary>A sound's tile: its picture and title, found by their fixed child paths when the tile is created.</summary>
public abstract class CarSoundTile : Item<CarSoundData>
{
    public const string AvatarPath = "Background/Mask/Thumbnail/Avatar";
    public const string TitlePath = "Background/Mask/Title";

    public Image? avatar;
    public Text? title;
    private bool clickBound;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        avatar ??= Node.FindChild(AvatarPath)?.GetBehaviour<Image>();
        title ??= Node.FindChild(TitlePath)?.GetBehaviour<Text>();
    }

    public override void OnInit(CarSoundData data)
    {
        this.data = data;
        if (avatar is not null) avatar.Sprite = SmallPicture(data);
        if (title is not null) title.Value = TitleOf(data);
        if (button is not null && !clickBound && button.OnClick.Count == 0)
        {
            button.OnClick.Add(ClickItem);
            clickBound = true;
        }
    }

    protected virtual string TitleOf(CarSoundData data) => data.CarSoundName;

    public abstract void ClickItem();

    /// <summary>The tile-sized drawing of the sound's picture; the full one where there is none.</summary>
    private Sprite? SmallPicture(CarSoundData data)
    {
        if (data.CarSoundImage is null) return null;
        try
        {
            return AssetManager.Instance!.SetOf(Node).Sprite(data.CarSoundImage.Id + "-small");
        }
        catch (KeyNotFoundException)
        {
            return data.CarSoundImage.In(Node);
        }
    }

    /// <summary>Opens the listen screen on <paramref name="list"/> at this tile's sound, after the gateway.</summary>
    protected void OpenListen(Func<CarSoundAsset?> list)
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        AdsManager.ShowAdUnit(() =>
        {
            UIManager.Instance.HideScreen<PopupSeeMore>();
            UIManager.Instance.HideScreen<ScreenChoseCategoryCar>();
            var listen = UIManager.Instance.GetScreen<ScreenListenSound>();
            if (listen is null || data is null) return;
            listen.SetAsset(list());
            listen.SetSelectedItem(data);
            listen.OnShow();
        }, "select_sound");
    }
}
