using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>
/// Light laid over the windscreen: the headlights' pool on the road ahead (matching the backdrop's road,
/// the top <see cref="Height"/> units of the screen), and the brake's spark streak.
/// </summary>
internal static class RoadLightArt
{
    public const int Version = 1;
    public const float Width = 1080;
    public const float Height = 500;
    // The backdrop's horizon and vanishing point, in this picture's frame (it starts at the screen's top).
    private const float Horizon = 318;
    private const float Bottom = 476;
    private const float VanishingX = Width / 2 + 40;

    public static Sprite Beam(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Width, Height, scale);
        // Two cones from the car's corners, meeting far down the road.
        foreach (var side in new[] { -1f, 1f })
        {
            using var cone = new SKPath();
            cone.MoveTo(VanishingX + side * 10, Horizon + 6);
            cone.LineTo(VanishingX + side * 520, Bottom + 20);
            cone.LineTo(VanishingX + side * 60, Bottom + 20);
            cone.Close();
            using var fade = Gradients.Vertical(Horizon, Bottom, [new SKColor(0xE8, 0xF4, 0xFF, 10), new SKColor(0xE8, 0xF4, 0xFF, 120)]);
            art.Fill(cone, fade);
        }
        // The bright pool on the asphalt, and the glare where it meets the distance.
        art.RadialGlow(new SKPoint(VanishingX, Bottom - 20), 470, 90, new SKColor(0xE8, 0xF4, 0xFF, 120));
        art.RadialGlow(new SKPoint(VanishingX, Horizon + 30), 150, 22, new SKColor(0xF4, 0xFA, 0xFF, 150));
        return art.ToSprite(name);
    }

    public const float SparkLength = 44;
    public const float SparkThickness = 8;

    /// <summary>One hot streak lying along +x; the dashboard tints it as it cools.</summary>
    public static Sprite Spark(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(SparkLength, SparkThickness, scale);
        using var streak = new SKPath();
        streak.MoveTo(2, SparkThickness / 2);
        streak.LineTo(SparkLength - 6, SparkThickness / 2 - 2.2f);
        streak.QuadTo(SparkLength - 1, SparkThickness / 2, SparkLength - 6, SparkThickness / 2 + 2.2f);
        streak.Close();
        art.OuterGlow(streak, 3, SKColors.White.WithAlpha(200));
        using var hot = Gradients.Linear(new SKPoint(0, 0), new SKPoint(SparkLength, 0), [SKColors.White.WithAlpha(0), SKColors.White]);
        art.Fill(streak, hot);
        return art.ToSprite(name);
    }
}
