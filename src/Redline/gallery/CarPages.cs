using System.Numerics;
using Redline.Assets.Cars;
using Redline.Platform;

/// <summary>A page per car: its model turning on the podium, its name from the catalogue, and its picture below.</summary>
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
        }
    }

    private static Node Build(Node page, CarContent content, int car)
    {
        var stage = CarStudio.Build();
        CarStudio.Place(stage, car);
        UiBuild.Label("Maker", page, new Vector2(0, 640), new Vector2(1000, 50), content.info.Manufacturer.ToUpperInvariant(), 34, FontFace.Bold, Palette.TextDim);
        UiBuild.Label("Name", page, new Vector2(0, 580), new Vector2(1000, 80), content.info.carName, 64, FontFace.Heading, Palette.Text);
        UiBuild.Label("Class", page, new Vector2(0, 520), new Vector2(1000, 40), content.info.Class, 28, FontFace.Regular, Palette.TextDim);
        var picture = content.spriteCarReviewGarage?.In(AssetManager.Instance!.SetOf(page));
        UiBuild.Picture("Picture", page, new Vector2(0, -540), new Vector2(CarPictures.Width, CarPictures.Height) * 0.72f, picture);
        return stage.World;
    }
}
