/*
 * Names the shared UI sprites and pairs each name with the code that draws it. Entries turns the
 * string constants into a list of name, art version and builder, and a builder draws only when it
 * is called with a scale. The drawing is left to art classes such as ButtonArt and PanelArt, which
 * take the name and return the Sprite. Some buttons and icons also have public Build methods, and
 * Entries goes through those same methods, so both routes give the same art. The layout properties
 * pass on measurements held by the art classes.
 */
using System.Numerics;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// The shared controls: buttons (shadow baked in, nine-sliced where they stretch), round controls, panels
/// and popups, switches, badges and white line icons the UI tints. Button labels are the UI's text, never
/// baked in: DRIVE, PLAY, CLAIM, RATE, REFILL, OK and SETTINGS all sit on the primary or secondary button.
/// </summary>
public static class UiKit
{
    /// <summary>
    /// A name is both the sprite's own name and its key in Entries, so a new constant needs an
    /// entry there too. Public constants are copied into other assemblies when those are compiled,
    /// so after changing a value, rebuild its users.
    /// </summary>
    public const string PrimaryButton = "ui/button-primary";
    /// <summary>
    /// Resting and pressed are separate sprites with separate names, and the Build method picks
    /// between them from its flag.
    /// </summary>
    public const string PrimaryButtonPressed = "ui/button-primary-pressed";
    public const string SecondaryButton = "ui/button-secondary";
    public const string SecondaryButtonPressed = "ui/button-secondary-pressed";
    public const string RoundButton = "ui/button-round";
    public const string RoundButtonPressed = "ui/button-round-pressed";
    /// <summary>
    /// From here to ArrowNext the controls come from RoundControlArt in a single state, with no
    /// pressed sprite.
    /// </summary>
    public const string PlayButton = "ui/button-play";
    public const string CloseButton = "ui/button-close";
    public const string ZoomInButton = "ui/button-zoom-in";
    public const string ZoomOutButton = "ui/button-zoom-out";
    public const string ArrowPrevious = "ui/arrow-prev";
    public const string ArrowNext = "ui/arrow-next";

    public const string SettingsIcon = "ui/icon-settings";
    public const string BackIcon = "ui/icon-back";
    /// <summary>
    /// The bare mark from IconArt, to be tinted; CloseButton is a separate sprite from
    /// RoundControlArt. PlayIcon and PlayButton differ in the same way.
    /// </summary>
    public const string CloseIcon = "ui/icon-close";
    public const string InfoIcon = "ui/icon-info";
    public const string PlayIcon = "ui/icon-play";
    public const string PauseIcon = "ui/icon-pause";
    public const string DriveIcon = "ui/icon-drive";
    public const string SoundIcon = "ui/icon-sound";
    public const string VibrationIcon = "ui/icon-vibration";
    public const string FlashlightIcon = "ui/icon-flashlight";
    /// <summary>
    /// The text and the drawing method both say plug, so search for that word as well as for this
    /// constant.
    /// </summary>
    public const string NoInternetIcon = "ui/icon-plug";

    public const string Panel = "ui/panel";
    public const string Popup = "ui/popup";
    public const string Backdrop = "ui/backdrop-dim";
    public const string Card = "ui/card";
    public const string OutlineSelected = "ui/outline-selected";
    public const string Outline = "ui/outline";
    public const string SeeMoreChip = "ui/chip";
    public const string Tooltip = "ui/tooltip";
    public const string TooltipTail = "ui/tooltip-tail";
    public const string Hand = "ui/hand";

    public const string SwitchTrackOn = "ui/switch-track-on";
    /// <summary>
    /// On and off are two whole tracks, so a change of state means swapping this sprite as well as
    /// moving the knob to the other side by SwitchKnobTravel.
    /// </summary>
    public const string SwitchTrackOff = "ui/switch-track-off";
    public const string SwitchKnob = "ui/switch-knob";
    public const string LoopTrack = "ui/loop-track";
    public const string LoopSelect = "ui/loop-select";
    public const string DropdownField = "ui/dropdown-field";
    /// <summary>
    /// Drawn by IconArt.ChevronDown and listed among the icons, unlike the other dropdown names,
    /// which come from PanelArt.
    /// </summary>
    public const string DropdownArrow = "ui/dropdown-arrow";
    public const string DropdownList = "ui/dropdown-list";
    public const string DropdownOption = "ui/dropdown-option";
    public const string DropdownOptionSelected = "ui/dropdown-option-selected";

    public const string LockBadge = "ui/badge-lock";
    public const string AdvertBadge = "ui/badge-ad";
    public const string StarGold = "ui/star-gold";
    public const string StarSilver = "ui/star-silver";
    /// <summary>
    /// The swatch and its ring come from RoundControlArt, so they share a version with the play,
    /// close, zoom and arrow controls, not with the badges.
    /// </summary>
    public const string Swatch = "ui/swatch";
    public const string SwatchRing = "ui/swatch-ring";

    /// <summary>
    /// Where the face of a wide button lies inside its sprite at rest, in units (left, bottom, right, top,
    /// the order of <see cref="Sprite.Border"/>): the rest is baked shadow. Labels centre on the face.
    /// </summary>
    public static Vector4 ButtonFaceInset => ButtonArt.FaceInset;

    /// <summary>The same for the round button; icons centre on its face, a little above the sprite's centre.</summary>
    public static Vector4 RoundButtonFaceInset => RoundButtonArt.FaceInset;

    /// <summary>The popup frame's title band, from the top of its face, in units: the title centres in it.</summary>
    public static float PopupHeaderHeight => PanelArt.PopupHeader;

    /// <summary>The switch knob's centre sits this many units right of the track's centre when on, left when off.</summary>
    public static float SwitchKnobTravel => SwitchArt.KnobTravel;

    /// <summary>The pointing hand's fingertip, in units from its sprite's top-left corner.</summary>
    public static Vector2 HandTip => HandArt.Tip;

    /// <summary>
    /// One flag picks both the name and the drawing, so the two cannot disagree: with pressed true
    /// the sprite is named ui/button-primary-pressed.
    /// </summary>
    public static Sprite BuildPrimaryButton(ArtScale scale, bool pressed) =>
        ButtonArt.Primary(pressed ? PrimaryButtonPressed : PrimaryButton, scale, pressed);

    /// <summary>
    /// Comes from ButtonArt like the primary button, so a change to that class's Version reaches
    /// all four wide button entries.
    /// </summary>
    public static Sprite BuildSecondaryButton(ArtScale scale, bool pressed) =>
        ButtonArt.Secondary(pressed ? SecondaryButtonPressed : SecondaryButton, scale, pressed);

    /// <summary>
    /// Has its own art class, so its face must be read from RoundButtonFaceInset, not
    /// ButtonFaceInset.
    /// </summary>
    public static Sprite BuildRoundButton(ArtScale scale, bool pressed) =>
        RoundButtonArt.Draw(pressed ? RoundButtonPressed : RoundButton, scale, pressed);

    /// <summary>
    /// These four take only a scale, which lets Entries pass them directly as builders; the buttons
    /// need a lambda there to fix the pressed flag.
    /// </summary>
    public static Sprite BuildSettingsIcon(ArtScale scale) => IconArt.Settings(SettingsIcon, scale);
    public static Sprite BuildBackIcon(ArtScale scale) => IconArt.Back(BackIcon, scale);
    public static Sprite BuildCloseIcon(ArtScale scale) => IconArt.Close(CloseIcon, scale);
    public static Sprite BuildInfoIcon(ArtScale scale) => IconArt.Info(InfoIcon, scale);

    /// <summary>
    /// Makes a new list on each call but draws nothing, as each entry only holds its builder. Every
    /// name constant above has one entry. The version belongs to the art class and not to the
    /// sprite, so raising SwitchArt.Version touches both tracks and the knob together. Where a line
    /// gives the name twice, the two must match, or a sprite would be listed under a name it does
    /// not carry.
    /// </summary>
    internal static IEnumerable<ArtEntry> Entries() =>
    [
        new(PrimaryButton, ButtonArt.Version, s => BuildPrimaryButton(s, pressed: false)),
        new(PrimaryButtonPressed, ButtonArt.Version, s => BuildPrimaryButton(s, pressed: true)),
        new(SecondaryButton, ButtonArt.Version, s => BuildSecondaryButton(s, pressed: false)),
        new(SecondaryButtonPressed, ButtonArt.Version, s => BuildSecondaryButton(s, pressed: true)),
        new(RoundButton, RoundButtonArt.Version, s => BuildRoundButton(s, pressed: false)),
        new(RoundButtonPressed, RoundButtonArt.Version, s => BuildRoundButton(s, pressed: true)),
        new(PlayButton, RoundControlArt.Version, s => RoundControlArt.Play(PlayButton, s)),
        new(CloseButton, RoundControlArt.Version, s => RoundControlArt.Close(CloseButton, s)),
        new(ZoomInButton, RoundControlArt.Version, s => RoundControlArt.Zoom(ZoomInButton, s, zoomIn: true)),
        new(ZoomOutButton, RoundControlArt.Version, s => RoundControlArt.Zoom(ZoomOutButton, s, zoomIn: false)),
        new(ArrowPrevious, RoundControlArt.Version, s => RoundControlArt.Arrow(ArrowPrevious, s, next: false)),
        new(ArrowNext, RoundControlArt.Version, s => RoundControlArt.Arrow(ArrowNext, s, next: true)),

        new(SettingsIcon, IconArt.Version, BuildSettingsIcon),
        new(BackIcon, IconArt.Version, BuildBackIcon),
        new(CloseIcon, IconArt.Version, BuildCloseIcon),
        new(InfoIcon, IconArt.Version, BuildInfoIcon),
        new(PlayIcon, IconArt.Version, s => IconArt.Play(PlayIcon, s)),
        new(PauseIcon, IconArt.Version, s => IconArt.Pause(PauseIcon, s)),
        new(DriveIcon, IconArt.Version, s => IconArt.Drive(DriveIcon, s)),
        new(SoundIcon, IconArt.Version, s => IconArt.Sound(SoundIcon, s)),
        new(VibrationIcon, IconArt.Version, s => IconArt.Vibration(VibrationIcon, s)),
        new(FlashlightIcon, IconArt.Version, s => IconArt.Flashlight(FlashlightIcon, s)),
        new(NoInternetIcon, IconArt.Version, s => IconArt.Plug(NoInternetIcon, s)),
        new(DropdownArrow, IconArt.Version, s => IconArt.ChevronDown(DropdownArrow, s)),

        new(Panel, PanelArt.Version, s => PanelArt.Panel(Panel, s)),
        new(Popup, PanelArt.Version, s => PanelArt.Popup(Popup, s)),
        new(Backdrop, BackdropArt.Version, s => BackdropArt.Dim(Backdrop, s)),
        new(Card, PanelArt.Version, s => PanelArt.Card(Card, s)),
        new(OutlineSelected, PanelArt.Version, s => PanelArt.OutlineSelected(OutlineSelected, s)),
        new(Outline, PanelArt.Version, s => PanelArt.Outline(Outline, s)),
        new(SeeMoreChip, PanelArt.Version, s => PanelArt.Chip(SeeMoreChip, s)),
        new(Tooltip, PanelArt.Version, s => PanelArt.Tooltip(Tooltip, s)),
        new(TooltipTail, PanelArt.Version, s => PanelArt.TooltipTail(TooltipTail, s)),
        new(Hand, HandArt.Version, s => HandArt.Draw(Hand, s)),

        new(SwitchTrackOn, SwitchArt.Version, s => SwitchArt.Track(SwitchTrackOn, s, on: true)),
        new(SwitchTrackOff, SwitchArt.Version, s => SwitchArt.Track(SwitchTrackOff, s, on: false)),
        new(SwitchKnob, SwitchArt.Version, s => SwitchArt.Knob(SwitchKnob, s)),
        new(LoopTrack, PanelArt.Version, s => PanelArt.LoopTrack(LoopTrack, s)),
        new(LoopSelect, PanelArt.Version, s => PanelArt.LoopSelect(LoopSelect, s)),
        new(DropdownField, PanelArt.Version, s => PanelArt.DropdownField(DropdownField, s)),
        new(DropdownList, PanelArt.Version, s => PanelArt.DropdownList(DropdownList, s)),
        new(DropdownOption, PanelArt.Version, s => PanelArt.DropdownOption(DropdownOption, s)),
        new(DropdownOptionSelected, PanelArt.Version, s => PanelArt.DropdownOptionSelected(DropdownOptionSelected, s)),

        new(LockBadge, BadgeArt.Version, s => BadgeArt.Lock(LockBadge, s)),
        new(AdvertBadge, BadgeArt.Version, s => BadgeArt.Advert(AdvertBadge, s)),
        new(StarGold, BadgeArt.Version, s => BadgeArt.Star(StarGold, s, gold: true)),
        new(StarSilver, BadgeArt.Version, s => BadgeArt.Star(StarSilver, s, gold: false)),
        new(Swatch, RoundControlArt.Version, s => RoundControlArt.Swatch(Swatch, s)),
        new(SwatchRing, RoundControlArt.Version, s => RoundControlArt.SwatchRing(SwatchRing, s)),
    ];
}
