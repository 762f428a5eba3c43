using Redline.Platform;

/// <summary>
/// The sound board's clips of the categories opened in this visit of the mode: made or read from the cache
/// on worker threads when a category opens, and let go together when the mode is left.
/// </summary>
public static class SoundBoardClips
{
    private static readonly Dictionary<CarCategory, BoardClips> open = [];

    /// <summary>The clips of the category that lists <paramref name="asset"/>, opening it if needed; none for a list no category owns.</summary>
    public static BoardClips? Open(CarSoundAsset? asset)
    {
        if (CategoryOf(asset) is not { } category) return null;
        if (!open.TryGetValue(category, out var clips))
        {
            clips = AssetManager.Instance!.LoadCategory(category);
            open[category] = clips;
        }
        return clips;
    }

    public static bool IsOpen(CarCategory category) => open.ContainsKey(category);

    public static void ReleaseAll()
    {
        foreach (var clips in open.Values) clips.Release();
        open.Clear();
    }

    public static CarCategory? CategoryOf(CarSoundAsset? asset)
    {
        if (asset is null || DataManager.Instance.GetAsset<CategoryAsset>() is not { } categories) return null;
        foreach (var category in categories.dataList)
            if (category.CarSoundAsset == asset && category.categoryType != CategoryType.NATIVE) return category.CarCategory;
        return null;
    }

    /// <summary>The category's display name of <paramref name="asset"/>, for titles.</summary>
    public static string NameOf(CarSoundAsset? asset)
    {
        if (asset is null || DataManager.Instance.GetAsset<CategoryAsset>() is not { } categories) return "";
        foreach (var category in categories.dataList)
            if (category.CarSoundAsset == asset) return category.CarCategoryName;
        return "";
    }
}
