using System.Numerics;
using Redline.Platform;

/// <summary>Small shared helpers: scrolling an item into view, pivots, colours from text, random picks.</summary>
public static class Utility
{
    /// <summary>The normalised scroll position that brings the target item into view, in [0, 1].</summary>
    public static float GetNomalizeValueWithItem(float contentSize, float viewportSize, float firstItemPosition, float targetItemPosition)
    {
        // Content that fits the viewport has nothing to scroll; dividing by its zero overflow would give NaN.
        if (contentSize <= viewportSize) return 0f;
        var value = contentSize - targetItemPosition < viewportSize
            ? targetItemPosition - viewportSize + firstItemPosition
            : targetItemPosition - firstItemPosition;
        return Math.Clamp(value / (contentSize - viewportSize), 0f, 1f);
    }

    public static Vector2 GetPivot(Pivot pivot) => pivot switch
    {
        Pivot.TopLeft => new(0, 1),
        Pivot.TopCenter => new(0.5f, 1),
        Pivot.TopRight => new(1, 1),
        Pivot.BottomLeft => new(0, 0),
        Pivot.BottomCenter => new(0.5f, 0),
        Pivot.BottomRight => new(1, 0),
        Pivot.LeftCenter => new(0, 0.5f),
        Pivot.RightCenter => new(1, 0.5f),
        _ => new(0.5f, 0.5f),
    };

    /// <summary>Moves the pivot without moving the rectangle on screen.</summary>
    public static void ChangePivot(RectTransform rect, Vector2 newPivot)
    {
        rect.AnchoredPosition += (newPivot - rect.Pivot) * rect.Size;
        rect.Pivot = newPivot;
    }

    /// <summary>The colour of an HTML-style text such as "#FF4A1C", or opaque white when it does not parse.</summary>
    public static Color HexToColor(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    public static void SetImageColorFromHex(Image image, string hex) => image.Color = HexToColor(hex);

    public static void SetTextColorFromHex(Text text, string hex) => text.Color = HexToColor(hex);

    public static T? RandomValueInList<T>(List<T> list) => list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];

    public static T? RandomValueInTEnumerable<T>(IEnumerable<T> sequence) =>
        sequence.OrderBy(_ => GameRandom.Next()).FirstOrDefault();
}
