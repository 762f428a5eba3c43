/// <summary>cars.json: the car catalogue in display order.</summary>
internal static class CarsFile
{
    public const string Name = "cars.json";

    public static CarAsset? Read(string directory)
    {
        var file = DataFile.Open(directory, Name);
        if (file.Root is not { } root) return null;
        var asset = new CarAsset();
        // Maps each accepted car id to the path of its entry, so a duplicate can be reported with
        // the place of the first.
        var seen = new Dictionary<CarType, string>();
        // An exception thrown for one entry is caught and logged by Each, which leaves that car
        // out and goes on. Later cars then move up, so a car's index in the list can differ from
        // its position in the file.
        asset.ListCars = file.Each(root, nameof(CarAsset.ListCars), (entry, _) =>
        {
            // Read before the duplicate check, so an entry that fails never claims its id: if the
            // first car with id 3 is bad, a later good one with id 3 is kept.
            var car = ReadCar(entry);
            var idPath = entry.Field(nameof(CarContent.id)).Path;
            if (seen.TryGetValue(car.id, out var first))
                throw new DataFieldException(idPath, $"{(int)car.id} is already the id of {first}");
            seen[car.id] = entry.Path;
            return car;
        });
        return asset;
    }

    /// <summary>
    /// The first field that throws a DataFieldException drops the whole car, unlike CarBaseFile,
    /// where only the field is lost. Asset ids are wrapped without asking the libraries, so art
    /// that does not exist yet does not reject a car.
    /// </summary>
    private static CarContent ReadCar(DataValue entry)
    {
        var info = entry.Field(nameof(CarContent.info));
        return new CarContent
        {
            id = entry.Field(nameof(CarContent.id)).AsNumber<CarType>(),
            info = new CarInfo
            {
                carName = info.Text(nameof(CarInfo.carName)),
                Manufacturer = info.Text(nameof(CarInfo.Manufacturer)),
                Production = info.Text(nameof(CarInfo.Production)),
                Class = info.Text(nameof(CarInfo.Class)),
                Engine = info.Text(nameof(CarInfo.Engine)),
            },
            isUnlocked = entry.Flag(nameof(CarContent.isUnlocked), whenAbsent: false),
            canChangeColor = entry.Flag(nameof(CarContent.canChangeColor), whenAbsent: true),
            spriteCarReviewGarage = ContentLibraries.Sprite(entry.Text(nameof(CarContent.spriteCarReviewGarage))),
            goModelCar = ContentLibraries.Model(entry.Text(nameof(CarContent.goModelCar))),
            goSteering = ContentLibraries.Model(entry.Text(nameof(CarContent.goSteering))),
            soundHorn = ContentLibraries.Clip(entry.Text(nameof(CarContent.soundHorn))),
            soundStart = ContentLibraries.Clip(entry.Text(nameof(CarContent.soundStart))),
            soundLoopStart = ContentLibraries.Clip(entry.Text(nameof(CarContent.soundLoopStart))),
            soundSpeedUp = ContentLibraries.Clip(entry.Text(nameof(CarContent.soundSpeedUp))),
        };
    }
}
