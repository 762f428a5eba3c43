using System.Globalization;
using System.Numerics;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// Lays the generated sprites out on gallery pages: each group (the name's first part) starts a page,
/// sprites go in rows at their own size, shrunk only if larger than the page. A nine-sliced sprite also
/// shows stretched, so its slices can be checked.
/// </summary>
public static class ArtPages
{
    public const float Width = 1000;
    public const float Height = 1400;
    private const float Gap = 28;
    private const float LabelHeight = 56;
    private const float LabelSize = 20;

    /// <summary>About how wide a caption letter is at the label size, so captions get room of their own.</summary>
    private const float LetterWidth = LabelSize * 0.56f;

    /// <summary>The tallest a picture is shown when two share a page.</summary>
    private const float HalfHeight = (Height - 2 * LabelHeight - Gap) / 2;

    private sealed record Item(string Name, Vector2 Units, Vector2 Shown, bool Stretched)
    {
        public string Caption { get; } = CaptionOf(Name, Units, Shown, Stretched);

        /// <summary>The width the item takes in its row: the picture's, or its caption's if wider.</summary>
        public float Slot => Math.Max(Shown.X, Caption.Split('\n').Max(line => line.Length) * LetterWidth);
    }

    /// <summary>A picture's size in sprite pixels and whether it is nine-sliced, measured before the pages are laid out.</summary>
    public readonly record struct Measure(Vector2 Size, bool HasBorder);

    public static IEnumerable<GalleryPage> Build(IReadOnlyDictionary<string, Measure> measured)
    {
        foreach (var group in ArtCatalogue.Names.GroupBy(name => name.Split('/')[0]))
        {
            var pages = Paginate(group.SelectMany(name => ItemsOf(name, measured[name]))).ToList();
            for (var i = 0; i < pages.Count; i++)
            {
                var rows = pages[i];
                yield return new GalleryPage($"{group.Key}  {i + 1}/{pages.Count}", parent => Lay(parent, rows));
            }
        }
    }

    private static IEnumerable<Item> ItemsOf(string name, Measure sprite)
    {
        var units = sprite.Size / AssetManager.Instance!.PixelsPerUnit;
        var fit = Math.Min(1f, Math.Min(Width / units.X, (Height - LabelHeight) / units.Y));
        // Tall pictures shrink a little so two share a page; full screens keep a page of their own.
        if (units.Y * fit is > HalfHeight and < Height * 0.7f) fit = HalfHeight / units.Y;
        yield return new Item(name, units, units * fit, Stretched: false);
        if (sprite.HasBorder)
        {
            var stretched = Vector2.Min(new Vector2(units.X * 1.4f, units.Y * 1.25f), new Vector2(Width, Height / 3));
            yield return new Item(name, units, stretched, Stretched: true);
        }
    }

    /// <summary>Rows of items per page, each row as wide as fits.</summary>
    private static IEnumerable<List<List<Item>>> Paginate(IEnumerable<Item> items)
    {
        var page = new List<List<Item>>();
        var row = new List<Item>();
        float rowWidth = 0, pageHeight = 0;
        foreach (var item in items)
        {
            if (row.Count > 0 && rowWidth + Gap + item.Slot > Width)
            {
                pageHeight += RowHeight(row) + Gap;
                page.Add(row);
                (row, rowWidth) = ([], 0);
            }
            if (page.Count > 0 && pageHeight + item.Shown.Y + LabelHeight > Height)
            {
                yield return page;
                (page, pageHeight) = ([], 0);
            }
            rowWidth += (row.Count > 0 ? Gap : 0) + item.Slot;
            row.Add(item);
        }
        if (row.Count > 0) page.Add(row);
        if (page.Count > 0) yield return page;
    }

    private static float RowHeight(List<Item> row) => row.Max(i => i.Shown.Y) + LabelHeight;

    private static void Lay(Node parent, List<List<Item>> rows)
    {
        var top = Height / 2;
        foreach (var row in rows)
        {
            var rowWidth = row.Sum(i => i.Slot) + Gap * (row.Count - 1);
            var left = -rowWidth / 2;
            var height = RowHeight(row);
            foreach (var item in row)
            {
                var centre = new Vector2(left + item.Slot / 2, top - item.Shown.Y / 2);
                Show(parent, item, centre);
                left += item.Slot + Gap;
            }
            top -= height + Gap;
        }
    }

    private static void Show(Node parent, Item item, Vector2 centre)
    {
        var frame = UiBuild.Rect(item.Name, parent, centre, item.Shown);
        UiBuild.Picture(frame, null, Color.FromBytes(0x24, 0x26, 0x2C));
        var picture = UiBuild.Rect("Sprite", frame, Vector2.Zero, item.Shown).AddBehaviour<Image>();
        // The page's pictures go with the page.
        picture.Sprite = AssetManager.Instance!.SetOf(parent).Sprite(item.Name);
        picture.RaycastTarget = false;
        if (item.Stretched)
        {
            picture.Type = ImageType.Sliced;
            // Borders are in sprite pixels; shown in units they keep the size they were drawn at.
            picture.PixelsPerUnitMultiplier = 1 / AssetManager.Instance!.PixelsPerUnit;
        }
        UiBuild.Label("Label", frame, new Vector2(0, -item.Shown.Y / 2 - LabelHeight / 2), new Vector2(item.Slot, LabelHeight),
            // Written afresh: the pixel size follows the density the window has now.
            CaptionOf(item.Name, item.Units, item.Shown, item.Stretched), LabelSize, FontFace.Regular, Palette.TextDim);
    }

    private static string CaptionOf(string name, Vector2 units, Vector2 shown, bool stretched)
    {
        static string Size(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0}×{v.Y:0}");
        if (stretched) return $"{name}\nsliced to {Size(shown)}";
        var shrunk = shown.X < units.X - 0.5f ? string.Create(CultureInfo.InvariantCulture, $" at {shown.X / units.X:P0}") : "";
        return $"{name}\n{Size(units)} ({Size(units * AssetManager.Instance!.PixelsPerUnit)} px){shrunk}";
    }
}
