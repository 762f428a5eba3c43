/// <summary>The designers' content, read from the data files shipped under content/data and checked as it loads.</summary>
public static class ContentCatalogue
{
    public static string ShippedDirectory => Path.Combine(AppContext.BaseDirectory, "content", "data");

    /// <summary>Every asset that could be read; what could not is logged with its file and field.</summary>
    public static List<GameAsset> Load(string directory)
    {
        GameAsset?[] assets =
        [
            CarsFile.Read(directory),
            CarBaseFile.Read(directory),
            ColorsFile.Read(directory),
            CategoriesFile.Read(directory),
        ];
        return [.. assets.OfType<GameAsset>()];
    }
}
