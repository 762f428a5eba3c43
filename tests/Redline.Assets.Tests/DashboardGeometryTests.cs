using Redline.Platform;

namespace Redline.Assets.Tests;

/// <summary>What the dashboard UI relies on when it turns, fills and pivots the kit's sprites.</summary>
public sealed class DashboardGeometryTests
{
    private static readonly ArtScale scale = new(1f);

    /// <summary>Screen angle, y up, counter-clockwise from +x (the frame the UI's z rotation turns in).</summary>
    private static (int X, int Y) At(Texture texture, double degrees, double radius)
    {
        var radians = degrees * Math.PI / 180;
        return ((int)Math.Round(texture.Width / 2.0 + Math.Cos(radians) * radius), (int)Math.Round(texture.Height / 2.0 - Math.Sin(radians) * radius));
    }

    private static (byte R, byte G, byte B, byte A) Pixel(Texture texture, double degrees, double radius)
    {
        var (x, y) = At(texture, degrees, radius);
        return texture.At(x, y);
    }

    private static double Direction(Texture texture)
    {
        // The needle's tip: the farthest solid pixel from the pivot.
        var (best, bestDistance) = (0.0, 0.0);
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            if (texture.At(x, y).A < 200) continue;
            var (dx, dy) = (x - texture.Width / 2.0, texture.Height / 2.0 - y);
            var distance = Math.Sqrt(dx * dx + dy * dy);
            if (distance > bestDistance) (best, bestDistance) = ((Math.Atan2(dy, dx) * 180 / Math.PI + 360) % 360, distance);
        }
        return best;
    }

    /// <summary>The needle rests on the lowest mark; turned by the published rotation at full scale it reaches the top mark.</summary>
    [Theory]
    [InlineData(DashboardArt.Speedometer)]
    [InlineData(DashboardArt.Tachometer)]
    public void The_needle_sweeps_from_the_lowest_mark_to_the_top_mark(string face)
    {
        var needle = ArtCatalogue.Build(DashboardArt.Needle, scale).Texture;
        var dial = ArtCatalogue.Build(face, scale).Texture;
        var rest = Direction(needle);
        var full = rest + DashboardArt.NeedleRotation(1);

        Assert.Equal(0, DashboardArt.NeedleRotation(0));
        Assert.InRange(rest, 208, 212);
        // A major tick is drawn white where the needle points, at rest and at full scale, and nothing in the gap below.
        foreach (var angle in new[] { rest, full })
        {
            var tick = Pixel(dial, angle, 164);
            Assert.True(tick.R > 200 && tick.G > 200 && tick.B > 200, $"{face}: no mark at {angle:0}° ({tick})");
        }
        var gap = Pixel(dial, 270, 164);
        Assert.True(gap.R < 120, $"{face}: the gap under the dial is marked ({gap})");
    }

    /// <summary>A radial fill from the left edge, clockwise, with the published amount must end where the bar does.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_fuel_fill_amount_ends_the_radial_fill_on_the_bar(float fuel)
    {
        var fill = ArtCatalogue.Build(DashboardArt.FuelFill, scale).Texture;
        // Clockwise from the left edge (180°), measured the way the UI measures its fill.
        var end = 180 - 360 * DashboardArt.FuelFillAmount(fuel);
        // The bar's mid radius as designed, in the pixels of the size the gauge is drawn at.
        const double onBar = 146.0 * DashboardArt.FuelSize / FuelGaugeArt.Size;

        var before = Pixel(fill, end + 4, onBar);
        var after = Pixel(fill, end - 4, onBar);
        if (fuel > 0) Assert.True(before.A > 200, $"fuel {fuel}: the bar is not filled just before the end ({before})");
        if (fuel < 1) Assert.True(after.A > 200, $"fuel {fuel}: the bar stops short ({after})");
        if (fuel == 0) Assert.True(before.A < 60, $"an empty gauge shows fuel ({before})");
        if (fuel == 1) Assert.True(after.A < 60, $"a full gauge runs past the bar ({after})");
    }

    [Fact]
    public void Wipers_pivot_on_their_caps()
    {
        foreach (var wiper in new[] { DashboardArt.WiperLeft, DashboardArt.WiperRight })
        {
            var texture = ArtCatalogue.Build(wiper, scale).Texture;
            var pivot = DashboardArt.WiperPivot(wiper);
            var (x, y) = ((int)(pivot.X * texture.Width), (int)((1 - pivot.Y) * texture.Height));
            Assert.Equal(255, texture.At(x, y).A);
            Assert.True(texture.At(x - 22, y).A < 80, $"{wiper}: the pivot is not at the end of the blade");
        }
    }

    [Fact]
    public void The_lit_arrows_land_on_the_signal_lever_s_tip()
    {
        var lever = ArtCatalogue.Build(DashboardArt.SignalLever, scale).Texture;
        foreach (var at in new[] { DashboardArt.SignalLeverLeftAt, DashboardArt.SignalLeverRightAt })
        {
            var (x, y) = ((int)(lever.Width / 2f + at.X), (int)(lever.Height / 2f - at.Y));
            Assert.Equal(255, lever.At(x, y).A);
        }
    }

    /// <summary>A wheel turns about its sprite's centre, so it must be centred left to right and fit when turned.</summary>
    [Theory]
    [MemberData(nameof(Wheels))]
    public void Steering_wheels_are_centred_and_fit_any_turn(string wheel)
    {
        var texture = BuiltArt.Get(wheel).Texture;
        var solid = Enumerable.Range(0, texture.Width).Where(x => Enumerable.Range(0, texture.Height).Any(y => texture.At(x, y).A > 128)).ToList();
        var (left, right) = (solid.First(), texture.Width - 1 - solid.Last());
        Assert.InRange(Math.Abs(left - right), 0, 3);
        var half = texture.Width / 2.0;
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            var (dx, dy) = (x + 0.5 - half, y + 0.5 - half);
            if (dx * dx + dy * dy > half * half) Assert.True(texture.At(x, y).A < 100, $"{wheel}: ({x}, {y}) would be cut off when turned");
        }
    }

    public static TheoryData<string> Wheels() => [.. Enumerable.Range(0, SteeringWheels.Count).Select(SteeringWheels.Name)];

    [Fact]
    public void Every_car_has_its_own_wheel()
    {
        var wheels = Enumerable.Range(0, SteeringWheels.Count).Select(car => BuiltArt.Get(SteeringWheels.Name(car)).Texture.Coarse(16)).ToList();
        for (var a = 0; a < wheels.Count; a++)
        for (var b = a + 1; b < wheels.Count; b++)
            Assert.True(TexturePixels.MeanDifference(wheels[a], wheels[b]) > 2, $"cars {a} and {b} have the same wheel");
    }
}
