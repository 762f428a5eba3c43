/// <summary>
/// Names nine pivot points, which Utility.GetPivot turns into coordinates with (0, 0) at bottom
/// left.
/// </summary>
public enum Pivot
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomCenter = 4,
    BottomRight = 5,
    Center = 6,
    LeftCenter = 7,
    RightCenter = 8,
}
