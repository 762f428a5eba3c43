/// <summary>car-base.json: the dashboard's shared pictures and clips. A bad field leaves only that field empty.</summary>
internal static class CarBaseFile
{
    public const string Name = "car-base.json";

    public static CarBaseAsset? Read(string directory)
    {
        var file = DataFile.Open(directory, Name);
        // Null makes ContentCatalogue.Load drop this asset from its list; DataFile.Open has
        // already logged the reason.
        if (file.Root is not { } root) return null;
        // Each field gets its own Try, so a DataFieldException is logged and nulls that field
        // while the others are still read. Only the id is taken here; the library is asked when
        // the AssetRef is used, so an unknown id goes unnoticed at load.
        var sprite = (string field) => file.Try(() => ContentLibraries.Sprite(root.Text(field)));
        var clip = (string field) => file.Try(() => ContentLibraries.Clip(root.Text(field)));
        return new CarBaseAsset
        {
            keyOn = sprite(nameof(CarBaseAsset.keyOn)),
            keyOff = sprite(nameof(CarBaseAsset.keyOff)),
            engineOn = sprite(nameof(CarBaseAsset.engineOn)),
            engineOff = sprite(nameof(CarBaseAsset.engineOff)),
            flashOn = sprite(nameof(CarBaseAsset.flashOn)),
            flashOff = sprite(nameof(CarBaseAsset.flashOff)),
            warningOn = sprite(nameof(CarBaseAsset.warningOn)),
            warningOff = sprite(nameof(CarBaseAsset.warningOff)),
            startEngineClip = clip(nameof(CarBaseAsset.startEngineClip)),
            loopEngineClip = clip(nameof(CarBaseAsset.loopEngineClip)),
            soundSpeedUp = clip(nameof(CarBaseAsset.soundSpeedUp)),
        };
    }
}
