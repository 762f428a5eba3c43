/*
 * Builds the four-area category screen by hand inside a running app and shows it twice, since a
 * show has to replace the earlier tiles and not add to them. The expected counts come from the
 * loaded category data, so the test follows changes in that data.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Sounds;

/// <summary>The older four-area category screen a layout may still use: its areas by category type, rebuilt on each show.</summary>
public sealed class FourAreaCategoryScreenTests : IDisposable
{
    private readonly SoundsApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Each_show_builds_one_tile_per_category_in_its_area_not_twice_as_many()
    {
        var canvas = app.Host.Find<Canvas>()!.Node;
        var node = UiBuild.Full(nameof(ScreenSelectCategoryCar), canvas);
        node.AddBehaviour<FadeGroup>();
        var screen = node.AddBehaviour<ScreenSelectCategoryCar>();
        Node Area(string name) => UiBuild.Rect(name, node, Vector2.Zero, new Vector2(1000, 300));
        (screen.contentTop, screen.contentBottom, screen.contentPopupTop, screen.contentPopupBottom) = (Area("Top"), Area("Bottom"), Area("PopupTop"), Area("PopupBottom"));
        // A minimal tile with an avatar picture, a title label and a button, made as a template
        // for the screen to copy for its categories.
        var template = Node.CreateTemplate(nameof(CategoryItem), ui: true);
        var background = UiBuild.Full("Background", template);
        var mask = UiBuild.Full("Mask", background);
        UiBuild.Picture(UiBuild.Full("Avatar", UiBuild.Full("Thumbnail", mask)), null);
        UiBuild.Label("Title", mask, Vector2.Zero, new Vector2(200, 50), "", 30);
        template.AddBehaviour<Button>();
        screen.prefab = template.AddBehaviour<CategoryItem>();
        // Lets the new nodes run two frames before the first show.
        app.Host.Step(2);

        var categories = DataManager.Instance.GetAsset<CategoryAsset>()!.dataList;
        for (var show = 0; show < 2; show++)
        {
            screen.OnShow();
            app.Host.Step(2);
            // NATIVE entries get no tile, so they are left out of the expected count.
            Assert.Equal(categories.Count(c => c.categoryType != CategoryType.NATIVE), screen.listPrefabs.Count);
            Assert.Equal(categories.Count(c => c.categoryType == CategoryType.TYPE1), screen.contentTop.ChildCount);
            Assert.Equal(categories.Count(c => c.categoryType == CategoryType.MORE2), screen.contentPopupBottom.ChildCount);
        }
        // The first tile belongs to the first TYPE1 category in data order, which also shows that
        // titles are filled in from the data.
        Assert.Equal(categories.First(c => c.categoryType == CategoryType.TYPE1).CarCategoryName, screen.listPrefabs[0].title!.Value);
    }
}
