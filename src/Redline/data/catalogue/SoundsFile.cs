/// <summary>
/// sounds/&lt;category&gt;.json: one category's sounds in display order. A sound's ID is its place in the
/// list; an entry written as {"ID": -1} is a native-advert slot.
/// </summary>
internal static class SoundsFile
{
    public static string NameOf(CarCategory category) => Path.Combine("sounds", category + ".json");

    public static CarSoundAsset? Read(string directory, CarCategory category)
    {
        var file = DataFile.Open(directory, NameOf(category));
        if (file.Root is not { } root) return null;
        return new CarSoundAsset { dataList = file.Each(root, nameof(CarSoundAsset.dataList), ReadSound) };
    }

    private static CarSoundData ReadSound(DataValue entry, int index)
    {
        if (entry.Has(nameof(SoundData.ID)))
        {
            var id = entry.Field(nameof(SoundData.ID));
            if (id.AsInt() != SoundData.NativeSlot)
                throw new DataFieldException(id.Path, "only -1, a native-advert slot, is written; a sound's ID is its place in the list");
            return new CarSoundData { ID = SoundData.NativeSlot };
        }
        return new CarSoundData
        {
            ID = index,
            CarSoundName = entry.Text(nameof(CarSoundData.CarSoundName)),
            CarSound = ContentLibraries.Clip(entry.Text(nameof(CarSoundData.CarSound))),
            CarSoundImage = ContentLibraries.Sprite(entry.Text(nameof(CarSoundData.CarSoundImage))),
        };
    }
}
