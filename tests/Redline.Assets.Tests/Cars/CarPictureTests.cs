/*
 * Renders the cars at 160 by 90 and judges the raw bytes, four to a pixel with alpha last: whether
 * they repeat, how much they cover, and whether paint and outline are the car's own. The set is
 * rendered once, on first use, and shared by the tests, so they must only read it. The last test
 * asks ArtCatalogue for a picture instead, to check its size.
 */
using Redline.Assets.Cars;

namespace Redline.Assets.Tests.Cars;

public sealed class CarPictureTests
{
    private const int Width = 160;
    private const int Height = 90;

    /// <summary>
    /// The cars are rendered in parallel; without AsOrdered, a picture's index might not be its
    /// car's.
    /// </summary>
    private static readonly Lazy<byte[][]> pictures = new(() =>
        [.. Enumerable.Range(0, CarModels.Count).AsParallel().AsOrdered().Select(car => CarPicture.Render(CarModels.Geometry(car), new CarLooks(CarDesigns.All[car]), Width, Height))]);

    public static TheoryData<int> AllCars => [.. Enumerable.Range(0, CarModels.Count)];

    [Theory]
    [MemberData(nameof(AllCars))]
    public void The_same_car_paints_the_same_bytes(int car)
    {
        // The geometry is built afresh, so both the meshes and the painting must repeat exactly.
        var again = CarPicture.Render(CarBuilder.Build(CarDesigns.All[car]), new CarLooks(CarDesigns.All[car]), Width, Height);
        Assert.Equal(pictures.Value[car], again);
    }

    [Theory]
    [MemberData(nameof(AllCars))]
    public void The_car_fills_the_middle_on_a_clear_ground_in_its_own_paint(int car)
    {
        var pixels = pictures.Value[car];
        Assert.Equal(0, pixels[3]); // the top-left corner stays clear
        // Of 14,400 pixels, between 2,400 and 10,800 must be solid, so the car is neither a speck
        // nor cropped to fill the frame.
        var opaque = Enumerable.Range(0, Width * Height).Count(i => pixels[i * 4 + 3] == 255);
        Assert.InRange(opaque, Width * Height / 6, Width * Height * 3 / 4);
        var shadowed = Enumerable.Range(0, Width * Height).Count(i => pixels[i * 4 + 3] is > 0 and < 200);
        Assert.True(shadowed > Width, "a soft shadow lies around the car");
        // The picture's commonest colour is the body's: it was painted from the model's meshes and paint.
        var paint = CarDesigns.All[car].Paint;
        // The limit is on the sum of three channels: a pixel off by 0.08 in each scores 0.24 and
        // still counts as paint.
        var nearPaint = Enumerable.Range(0, Width * Height).Count(i => pixels[i * 4 + 3] == 255 && Distance(pixels, i, paint) < 0.25f);
        Assert.True(nearPaint > opaque / 8, $"{nearPaint} of {opaque} pixels look like the paint");
    }

    [Fact]
    public void No_two_cars_cast_the_same_outline()
    {
        // Only full alpha counts, so the soft shadow plays no part in the outline.
        var outlines = pictures.Value.Select(p => Enumerable.Range(0, Width * Height).Select(i => p[i * 4 + 3] == 255).ToArray()).ToList();
        for (var a = 0; a < outlines.Count; a++)
            for (var b = a + 1; b < outlines.Count; b++)
            {
                // More than 144 pixels, one in a hundred, must be solid in one outline and not in
                // the other.
                var differing = outlines[a].Zip(outlines[b]).Count(pair => pair.First != pair.Second);
                Assert.True(differing > Width * Height / 100, $"cars {a} and {b} differ in only {differing} pixels");
            }
    }

    [Fact]
    public void The_catalogue_draws_each_picture_at_the_scale_asked()
    {
        var sprite = ArtCatalogue.Build(CarPictures.Name(6), new ArtScale(0.25f));
        Assert.Equal((200, 112), (sprite.Texture.Width, sprite.Texture.Height));
    }

    /// <summary>
    /// Takes a pixel index, not a byte offset. The result runs from 0 to 3 and ignores alpha, so
    /// callers check that themselves.
    /// </summary>
    private static float Distance(byte[] pixels, int i, Redline.Platform.Color c) =>
        MathF.Abs(pixels[i * 4] / 255f - c.R) + MathF.Abs(pixels[i * 4 + 1] / 255f - c.G) + MathF.Abs(pixels[i * 4 + 2] / 255f - c.B);
}
