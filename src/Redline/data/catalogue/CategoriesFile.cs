/// <summary>
/// categories.json: the sound categories in display order, each with its sounds file, and
/// {"categoryType": "NATIVE"} entries where native adverts go. A category's ID is its place in the list.
/// </summary>
internal static class CategoriesFile
{
    public const string Name = "categories.json";

    public static CategoryAsset? Read(string directory)
    {
        var file = DataFile.Open(directory, Name);
        if (file.Root is not { } root) return null;
        // The index counts every entry in the file, including those left out, so IDs can have
        // gaps: if the second of three entries is bad, the others keep 0 and 2.
        return new CategoryAsset { dataList = file.Each(root, nameof(CategoryAsset.dataList), (entry, index) => ReadCategory(directory, entry, index)) };
    }

    private static CategoryData ReadCategory(string directory, DataValue entry, int index)
    {
        // Read first because the type decides which other fields are needed.
        var type = entry.Field(nameof(CategoryData.categoryType)).AsName<CategoryType>();
        // An advert slot has no sounds, name or picture, and its isUse defaults to false, where a
        // sound category's defaults to true.
        if (type == CategoryType.NATIVE)
            return new CategoryData { ID = index, categoryType = type, isUse = entry.Flag(nameof(CategoryData.isUse), whenAbsent: false) };

        var kindField = entry.Field(nameof(CategoryData.CarCategory));
        var kind = kindField.AsName<CarCategory>();
        var category = new CategoryData
        {
            ID = index,
            categoryType = type,
            CarCategory = kind,
            CarCategoryName = entry.Text(nameof(CategoryData.CarCategoryName)),
            CarCategoryImage = ContentLibraries.Sprite(entry.Text(nameof(CategoryData.CarCategoryImage))),
            isUse = entry.Flag(nameof(CategoryData.isUse), whenAbsent: true),
        };
        // Done last, so the sounds file is not opened when an earlier field is bad. Without its
        // sounds the whole category is dropped, reported against the CarCategory field that chose
        // the file.
        category.CarSoundAsset = SoundsFile.Read(directory, kind)
            ?? throw new DataFieldException(kindField.Path, $"its sounds, {SoundsFile.NameOf(kind)}, could not be read");
        return category;
    }
}
