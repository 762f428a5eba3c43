using System.Numerics;
using Redline.Assets.Cars;
using Redline.Platform;

/// <summary>
/// Two pages per car: its model turning on the podium with its name from the catalogue, then its front, rear,
/// side and three-quarter views side by side; each with its picture below.
/// </summary>
public static class CarPages
{
    public static IEnumerable<GalleryPage> Build()
    {
        var cars = ContentCatalogue.Load(ContentCatalogue.ShippedDirectory).OfType<CarAsset>().FirstOrDefault()?.ListCars ?? [];
        var shown = cars.Where(c => (int)c.id < CarModels.Count).ToList();
        // Titled like the art pages; the car's own name heads the page's content.
        for (var i = 0; i < shown.Count; i++)
        {
            var content = shown[i];
            yield return WorldPages.Of($"cars  {i + 1}/{shown.Count}", page => Build(page, content, (int)content.id));
            yield return WorldPages.Of($"car views  {i + 1}/{shown.Count}", page => Views(page, content, (int)content.id));
        }
    }

    private static Node Build(Node page, CarContent content, int car)
    {
        var stage = CarStudio.Build();
        CarStudio.Place(stage, car);
        UiBuild.Label("Maker", page, new Vector2(0, 640), new Vector2(1000, 50), content.info.Manufacturer.ToUpperInvariant(), 34, FontFace.Bold, Palette.TextDim);
        UiBuild.Label("Name", page, new Vector2(0, 580), new Vector2(1000, 80), content.info.carName, 64, FontFace.Heading, Palette.Text);
        UiBuild.Label("Class", page, new Vector2(0, 520), new Vector2(1000, 40), content.info.Class, 28, FontFace.Regular, Palette.TextDim);
        AddPicture(page, content);
        return stage.World;
    }

    private static Node Views(Node page, CarContent content, int car)
    {
        UiBuild.Label("Name", page, new Vector2(0, 640), new Vector2(1000, 60), $"{content.info.Manufacturer} {content.info.carName}", 40, FontFace.Heading, Palette.Text);
        UiBuild.Label("Views", page, new Vector2(0, 590), new Vector2(1000, 40), "front · rear · side · three-quarter", 26, FontFace.Regular, Palette.TextDim);
        AddPicture(page, content);
        return CarViews.Build(car);
    }

    private static void AddPicture(Node page, CarContent content)
    {
        var picture = content.spriteCarReviewGarage?.In(AssetManager.Instance!.SetOf(page));
        UiBuild.Picture("Picture", page, new Vector2(0, -540), new Vector2(CarPictures.Width, CarPictures.Height) * 0.72f, picture);
    }
}
