using System.Numerics;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// The shared controls: buttons (shadow baked in, nine-sliced where they stretch), the round icon
/// button and white line icons.
/// </summary>
public static class UiKit
{
    public const string PrimaryButton = "ui/button-primary";
    public const string PrimaryButtonPressed = "ui/button-primary-pressed";
    public const string SecondaryButton = "ui/button-secondary";
    public const string SecondaryButtonPressed = "ui/button-secondary-pressed";
    public const string RoundButton = "ui/button-round";
    public const string RoundButtonPressed = "ui/button-round-pressed";
    public const string SettingsIcon = "ui/icon-settings";
    public const string BackIcon = "ui/icon-back";
    public const string CloseIcon = "ui/icon-close";
    public const string InfoIcon = "ui/icon-info";

    /// <summary>
    /// Where the face of a wide button lies inside its sprite at rest, in units (left, bottom, right, top,
    /// the order of <see cref="Sprite.Border"/>): the rest is baked shadow. Labels centre on the face.
    /// </summary>
    public static Vector4 ButtonFaceInset => ButtonArt.FaceInset;

    /// <summary>The same for the round button; icons centre on its face, a little above the sprite's centre.</summary>
    public static Vector4 RoundButtonFaceInset => RoundButtonArt.FaceInset;

    public static Sprite BuildPrimaryButton(ArtScale scale, bool pressed) =>
        ButtonArt.Primary(pressed ? PrimaryButtonPressed : PrimaryButton, scale, pressed);

    public static Sprite BuildSecondaryButton(ArtScale scale, bool pressed) =>
        ButtonArt.Secondary(pressed ? SecondaryButtonPressed : SecondaryButton, scale, pressed);

    public static Sprite BuildRoundButton(ArtScale scale, bool pressed) =>
        RoundButtonArt.Draw(pressed ? RoundButtonPressed : RoundButton, scale, pressed);

    public static Sprite BuildSettingsIcon(ArtScale scale) => IconArt.Settings(SettingsIcon, scale);
    public static Sprite BuildBackIcon(ArtScale scale) => IconArt.Back(BackIcon, scale);
    public static Sprite BuildCloseIcon(ArtScale scale) => IconArt.Close(CloseIcon, scale);
    public static Sprite BuildInfoIcon(ArtScale scale) => IconArt.Info(InfoIcon, scale);
}
