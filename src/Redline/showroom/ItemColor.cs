using Redline.Platform;

/// <summary>
/// A round paint swatch. A tap recolours the car unless it is the current one; after any choice every
/// swatch ignores taps for a moment, so the sweep of the paint is not cut short.
/// </summary>
public class ItemColor : PoolElement
{
    public const float BlockSeconds = 1.25f;

    public Node? tfOutline;
    public Image? imgColor;
    public Button? btnSelect;
    public Color color = Color.White;
    public ScreenShowCar? ScreenShowCar;
    public bool isAnim;
    private bool bound;

    public void SetData(Color colour, ScreenShowCar screen)
    {
        color = colour;
        ScreenShowCar = screen;
        SetColor(colour);
    }

    public void OnInit()
    {
        if (bound) return;
        bound = true;
        this.RegisterListener(EventID.SelectColor, OnSelectButton);
        btnSelect?.OnClick.Add(OnClick);
    }

    public void SetColor(Color colour)
    {
        if (imgColor is not null) imgColor.Color = colour;
    }

    public Color GetColor() => color;

    private void OnClick()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        if (isAnim || ScreenShowCar is not { } screen) return;
        screen.SelectItemColor(this, OnSelectItem);
        this.PostEvent(EventID.SelectColor, this);
    }

    public void OnSelectItem(bool isSelectedUrself)
    {
        if (!isSelectedUrself) GameManager.Instance.SetColorCurrent3DCar(color);
    }

    public void OnSelectButton(object? button)
    {
        isAnim = true;
        Tweens.DelayedCall(BlockSeconds, () => isAnim = false, this).SetUnscaled();
        tfOutline?.SetActive(ReferenceEquals(button, this));
    }
}
