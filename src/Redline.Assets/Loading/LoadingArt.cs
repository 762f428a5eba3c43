using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// The loading scene's pictures. The progress bar is two sprites of one size: the groove, and the fill
/// laid over it as a filled image (horizontal, from the left) whose fill amount is the progress.
/// </summary>
public static class LoadingArt
{
    public const string Door = "loading/door";
    public const string GlowLeft = "loading/glow-left";
    public const string GlowRight = "loading/glow-right";
    public const string ProgressBack = "loading/progress-back";
    public const string ProgressFill = "loading/progress-fill";

    internal static IEnumerable<ArtEntry> Entries() =>
    [
        new(Door, GarageDoorArt.Version, s => GarageDoorArt.Draw(Door, s)),
        new(GlowLeft, HeadlightGlowArt.Version, s => HeadlightGlowArt.Draw(GlowLeft, s, left: true)),
        new(GlowRight, HeadlightGlowArt.Version, s => HeadlightGlowArt.Draw(GlowRight, s, left: false)),
        new(ProgressBack, ProgressBarArt.Version, s => ProgressBarArt.Back(ProgressBack, s)),
        new(ProgressFill, ProgressBarArt.Version, s => ProgressBarArt.Fill(ProgressFill, s)),
    ];
}
