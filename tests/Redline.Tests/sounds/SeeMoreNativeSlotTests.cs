using Redline.Platform;
using Xunit;

namespace Redline.Tests.Sounds;

/// <summary>The see-more grid's advert slot: a row of its own where the list puts it, and nothing when no advert comes.</summary>
public class SeeMoreNativeSlotTests
{
    [Theory]
    [InlineData("""{"ads.fill": 1}""", true)]
    [InlineData("""{"ads.fill": 0}""", false)]
    public void The_slot_takes_a_full_row_where_the_list_puts_it_on_every_show_or_leaves_no_gap(string settings, bool fills)
    {
        using var app = new SoundsApp(settings);
        var row = app.Categories.categoryList[0];
        var slotAt = row.carSoundAsset!.dataList.FindIndex(d => d.ID == SoundData.NativeSlot);
        Assert.Equal(6, slotAt);

        for (var show = 0; show < 2; show++)
        {
            row.btnSeeMore!.OnClick.Invoke();
            app.Host.StepSeconds(3);
            var tab = app.SeeMore.currentTab!;
            var slot = Assert.Single(tab.nativeAds);
            Assert.Equal(fills, slot.Node.ActiveSelf);
            Assert.Equal(fills, !string.IsNullOrEmpty(slot.headline!.Value));

            var tiles = tab.listPrefabs.Select(t => t.Rect!).ToList();
            var before = tiles[slotAt - 1];
            var after = tiles[slotAt];
            if (fills)
            {
                var place = slot.Rect!;
                // Below the tiles before it, above the ones after, across the grid's three columns.
                Assert.True(place.AnchoredPosition.Y + place.Size.Y / 2 < before.AnchoredPosition.Y - before.Size.Y / 2);
                Assert.True(after.AnchoredPosition.Y + after.Size.Y / 2 < place.AnchoredPosition.Y - place.Size.Y / 2);
                Assert.True(place.Size.X > 3 * tiles[0].Size.X);
                Assert.Equal(tiles[0].AnchoredPosition.X, after.AnchoredPosition.X);
            }
            else
            {
                // The tile after the slot starts the next row of tiles straight away.
                Assert.Equal(tiles[0].AnchoredPosition.X, after.AnchoredPosition.X);
                Assert.Equal(before.AnchoredPosition.Y - before.Size.Y - 22, after.AnchoredPosition.Y, 0.5f);
            }

            app.Host.RunScript("""
                tap PopupSeeMore/btnOff
                wait 0.3
                """);
            Assert.False(slot.IsAlive && slot.Node.ActiveInHierarchy);
        }
    }
}
