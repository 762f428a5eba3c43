/*
 * Reads the colour list into a ColorAsset, leaving out each entry that does not parse, and returns
 * null when the file has no root.
 */
using Redline.Platform;

/// <summary>colors.json: the showroom's body colours as "#RRGGBB" or "#RRGGBBAA".</summary>
internal static class ColorsFile
{
    public const string Name = "colors.json";

    public static ColorAsset? Read(string directory)
    {
        var file = DataFile.Open(directory, Name);
        if (file.Root is not { } root) return null;
        var colors = file.Each(root, nameof(ColorAsset.ListColors), (entry, _) =>
        {
            var text = entry.AsText();
            // The '#' is checked separately, so "C8102E" is refused whatever the parser accepts.
            if (!text.StartsWith('#') || !Color.TryParseHex(text, out var color))
                throw new DataFieldException(entry.Path, $"'{text}' is not a colour like \"#C8102E\"");
            return color;
        });
        return new ColorAsset { ListColors = colors };
    }
}
