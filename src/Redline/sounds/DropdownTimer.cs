using System.Numerics;
using Redline.Platform;

/// <summary>
/// The start delay and its drop-down: five options (Off, 15, 30, 45, 60 s). The panel counts as open only
/// once its opening animation has finished, and as closed once its closing one has.
/// </summary>
public class DropdownTimer : Behaviour
{
    public const float OpenHeight = 500;
    private static readonly float[] Delays = [0, 15, 30, 45, 60];

    public RectTransform? dropdownContent;
    public Text? label;
    public Node? arrow;
    public float valueDropdownTimer;
    public bool isOpenDropdown;

    public float ValueDropdownTimer => valueDropdownTimer;

    protected override void OnCreated()
    {
        dropdownContent ??= Node.FindChild("DropdownContent")?.Rect;
        label ??= Node.FindChild("Label")?.GetBehaviour<Text>();
        arrow ??= Node.FindChild("Arrow");
    }

    public void ClickDropdown()
    {
        if (isOpenDropdown) CloseDropdown();
        else OpenDropdown();
    }

    public void OpenDropdown()
    {
        arrow?.Transform.LocalRotateTo(new Vector3(0, 0, 180), 0.1f);
        if (dropdownContent is not { } panel) return;
        panel.Node.SetActive(true);
        Tweens.Kill(panel);
        panel.SizeTo(new Vector2(panel.SizeDelta.X, OpenHeight), 0.5f).SetEase(Ease.OutBounce).OnComplete(() => isOpenDropdown = true);
    }

    public void CloseDropdown()
    {
        arrow?.Transform.LocalRotateTo(Vector3.Zero, 0.1f);
        if (dropdownContent is not { } panel) return;
        Tweens.Kill(panel);
        panel.SizeTo(new Vector2(panel.SizeDelta.X, 0), 0.2f).SetEase(Ease.InBack).OnComplete(() =>
        {
            panel.Node.SetActive(false);
            isOpenDropdown = false;
        });
    }

    /// <summary>An option button's number, 0 to 4; another number keeps the delay but still closes the panel.</summary>
    public void ClickDropdownOption(int option)
    {
        if (option >= 0 && option < Delays.Length) valueDropdownTimer = Delays[option];
        CloseDropdown();
        if (label is not null) label.Value = LabelOf(valueDropdownTimer);
    }

    public static string LabelOf(float delay) => delay == 0 ? "Off" : $"{(int)delay}s";
}
