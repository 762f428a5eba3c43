/*
 * Keeps a row of swatches in step with one shared material: Add registers each swatch, and Select
 * moves the mark, the label and the colour together.
 */
using Redline.Platform;

/// <summary>Keeps one swatch of a row selected and blends the shared paint material to its colour.</summary>
public sealed class PaintPicker : Behaviour
{
    private readonly List<ColorSwatch> swatches = [];

    public Material? Paint { get; set; }
    public Text? Label { get; set; }
    public float BlendSeconds { get; set; } = 0.6f;
    public IReadOnlyList<ColorSwatch> Swatches => swatches;

    public void Add(ColorSwatch swatch)
    {
        swatches.Add(swatch);
        swatch.Picker = this;
    }

    public void Select(ColorSwatch chosen)
    {
        // Runs over the whole row, so the previous choice is cleared in the same pass.
        foreach (var swatch in swatches) swatch.Selected = swatch == chosen;
        if (Label is { } label) label.Value = chosen.PaintName.ToUpperInvariant();
        if (Paint is not { } paint) return;
        // Ends a blend still running, so two tweens never pull the colour apart when swatches are
        // pressed quickly.
        Tweens.Kill(paint);
        paint.ColorTo(chosen.Paint, BlendSeconds).SetEase(Ease.InOutSine);
    }
}
