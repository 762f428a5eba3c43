/*
 * Walks through the car-sounds mode as a user would: category rows, listen screen, see-more popup
 * and the adverts between them. Each test starts from a fresh SoundsApp already standing on the
 * category screen, acts by invoking buttons, sending keys or running tap scripts, and steps the
 * host so that the change takes effect before it is checked. Lists may hold native-advert slots
 * among their sounds, so expected titles go through Sounds, which leaves the slots out.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Sounds;

/// <summary>Browsing the board: the category rows, the listen screen's strip, see-more and the advert gateway on the way.</summary>
public class SoundsNavigationTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the advert test swaps in an app with other settings; Dispose then
    /// closes whichever app is current.
    /// </summary>
    private SoundsApp app = new();

    public void Dispose() => app.Dispose();

    // A list's sounds without its native-advert slots.
    private static IEnumerable<CarSoundData> Sounds(CarSoundAsset list) => list.dataList.Where(d => d.ID != SoundData.NativeSlot);

    /// <summary>
    /// Row ids count only the categories in use, from 0 without gaps, so they can differ from
    /// catalogue positions.
    /// </summary>
    [Fact]
    public void Each_category_in_use_has_a_row_with_its_first_two_sounds_in_catalogue_order()
    {
        var categories = DataManager.Instance.GetAsset<CategoryAsset>()!.dataList;
        var used = categories.Where(c => c.isUse).ToList();
        var rows = app.Categories.categoryList;
        Assert.Equal(used.Select(c => c.CarCategoryName), rows.Select(r => r.tmpName!.Value));
        Assert.Equal(Enumerable.Range(0, used.Count), rows.Select(r => r.id));
        Assert.All(rows, row => Assert.Equal(row.carSoundAsset!.dataList.Take(2).Select(d => d.CarSoundName), row.tiles.Select(t => t.title!.Value)));
        // Backgrounds alternate by row position (by picture: a hidden screen's are read back as new sprites).
        Assert.All(rows, row => Assert.Equal(app.Categories.background[row.id % 2]!.Name, row.background!.Sprite?.Name));
        // Slots are counted over the whole catalogue, without the isUse filter that the rows go
        // through.
        Assert.Equal(categories.Count(c => c.categoryType == CategoryType.NATIVE), app.Categories.nativeAds.Count);
    }

    /// <summary>
    /// The strip leaves advert slots out, so a strip position equals a list position only up to the
    /// first slot. Entry 1 is tile 1 here because no slot comes before it.
    /// </summary>
    [Fact]
    public void A_row_tile_opens_the_listen_screen_on_its_category_with_only_its_tile_highlighted_in_the_strip()
    {
        app.OpenListen(row: 3, tile: 1);
        var listen = app.Listen;
        var row = app.Categories.categoryList[3];
        app.Host.RunScript("""
            expect visible ScreenListenSound
            expect hidden ScreenChoseCategoryCar
            """);
        Assert.Same(row.carSoundAsset, listen.Asset);
        Assert.Same(row.carSoundAsset!.dataList[1], listen.currentData);
        Assert.Equal(row.tmpName!.Value, listen.tmpTitle!.Value);
        Assert.Equal(Sounds(row.carSoundAsset).Select(d => d.CarSoundName.ToUpperInvariant()), listen.listPrefabs.Select(t => t.title!.Value));
        Assert.Equal([1], listen.listPrefabs.Select((t, i) => (t, i)).Where(p => p.t.selectedImage!.ActiveSelf).Select(p => p.i));
    }

    [Fact]
    public void A_strip_tap_selects_its_sound_without_advert_or_start_and_moves_the_highlight()
    {
        app.OpenListen();
        var listen = app.Listen;
        // The second round taps the tile that is already selected: it must stay selected and
        // highlighted, not switch off.
        for (var tap = 0; tap < 2; tap++)
        {
            listen.listPrefabs[4].ClickItem();
            app.Host.Step(2);
            Assert.Same(listen.listPrefabs[4].data, listen.currentData);
            Assert.Same(listen.listPrefabs[4].data, listen.soundControl!.carSoundData);
            Assert.Equal([4], listen.listPrefabs.Select((t, i) => (t, i)).Where(p => p.t.selectedImage!.ActiveSelf).Select(p => p.i));
        }
        Assert.False(app.Sounding);
    }

    /// <summary>
    /// The first visit opens the strip on its first sound. The second comes through see-more, whose
    /// tab offers tiles beyond the two in a row, and must bring the strip to the late one.
    /// </summary>
    [Fact]
    public void Opening_on_a_late_sound_scrolls_the_strip_to_it()
    {
        app.OpenListen(row: 0);
        app.Host.RunScript("""
            tap ScreenListenSound/btnBack
            wait 0.2
            tap ScreenChoseCategoryCar/btnSeeMore
            wait 0.2
            """);
        app.SeeMore.currentTab!.listPrefabs[6].ClickItem();
        app.Host.StepSeconds(0.5);
        var scroll = app.Listen.scrollRect!;
        // The normalized position runs from 0 at the left end to 1 at the right, so a value above
        // 0.5 means the strip has moved past its middle.
        Assert.True(scroll.HorizontalNormalizedPosition > 0.5f, $"strip at {scroll.HorizontalNormalizedPosition}");
    }

    [Fact]
    public void See_more_on_the_third_row_shows_the_third_category_and_closing_brings_the_native_slots_back()
    {
        var third = app.Categories.categoryList[2];
        third.btnSeeMore!.OnClick.Invoke();
        app.Host.Step(2);
        var popup = app.SeeMore;
        Assert.True(popup.isShowing);
        Assert.Same(third.carSoundAsset, popup.currentTab!.Asset);
        Assert.Equal(Sounds(third.carSoundAsset!).Select(d => d.CarSoundName), popup.currentTab.listPrefabs.Select(t => t.title!.Value));
        Assert.Equal(1, popup.itemList.Count(t => t.isShowing));
        // The popup lies over the category screen, which still counts as showing, so its native
        // slots have to be hidden separately.
        Assert.All(app.Categories.nativeAds, slot => Assert.False(slot.Node.ActiveSelf));
        Assert.True(app.Categories.isShowing);

        // With the default settings no advert fills, so the flag is set by hand; otherwise closing
        // the popup would have no filled slot to bring back.
        foreach (var slot in app.Categories.nativeAds) slot.hasAD = true;
        app.Host.RunScript("""
            tap PopupSeeMore/btnOff
            wait 0.2
            expect hidden PopupSeeMore
            expect visible ScreenChoseCategoryCar
            """);
        Assert.All(popup.itemList, tab => Assert.False(tab.isShowing));
        Assert.All(app.Categories.nativeAds, slot => Assert.True(slot.Node.ActiveSelf));
    }

    [Fact]
    public void A_see_more_tile_opens_the_listen_screen_on_the_tabs_list_at_that_sound_and_an_unknown_tab_changes_nothing()
    {
        var popup = app.SeeMore;
        app.Categories.categoryList[5].btnSeeMore!.OnClick.Invoke();
        app.Host.Step(2);
        var tab = popup.currentTab!;
        // No tab has the id 99, so the request must leave the current tab in place rather than
        // clear it.
        popup.ActivePopupById(99);
        Assert.Same(tab, popup.currentTab);

        tab.listPrefabs[3].ClickItem();
        app.Host.Step(2);
        Assert.False(popup.isShowing);
        Assert.False(app.Categories.isShowing);
        Assert.True(app.Listen.isShowing);
        // The listen screen must receive the very list object of the tab, and the tile's own data
        // as the current sound.
        Assert.Same(tab.Asset, app.Listen.Asset);
        Assert.Same(tab.listPrefabs[3].data, app.Listen.currentData);
    }

    /// <summary>
    /// The stored first_sound is already 0 while the first visit is still open. The second visit
    /// uses another row, which shows that the hint is remembered for the whole screen and not by
    /// category.
    /// </summary>
    [Fact]
    public void The_hint_shows_on_the_first_visit_only()
    {
        app.OpenListen();
        Assert.True(app.Listen.tutorial!.ActiveSelf);
        app.Host.RunScript("""
            expect pref first_sound == 0
            tap ScreenListenSound/btnBack
            wait 0.2
            """);
        app.OpenListen(row: 1);
        Assert.False(app.Listen.tutorial.ActiveSelf);
    }

    [Fact]
    public void Keys_on_the_listen_screen_play_step_and_toggle_loop_only_while_it_is_on_top()
    {
        app.OpenListen();
        // Both presses come before a single step and each must count: from tile 0 they lead to
        // tile 2, and Left then goes back to 1.
        app.Host.PressKey(Key.Right);
        app.Host.PressKey(Key.Right);
        app.Host.Step(1);
        Assert.Same(app.Listen.listPrefabs[2].data, app.Listen.currentData);
        app.Host.PressKey(Key.Left);
        app.Host.Step(1);
        Assert.Same(app.Listen.listPrefabs[1].data, app.Listen.currentData);
        app.Host.PressKey(Key.L);
        app.Host.Step(1);
        Assert.True(app.Player.LoopSound!.IsLoop);
        app.Host.PressKey(Key.Space);
        app.Host.Step(2);
        Assert.True(app.Sounding);

        // With the settings popup on top, Space must not reach the listen screen, so the sound
        // that was started before keeps playing.
        UIManager.Instance.ShowPopup<PopupSetting>();
        app.Host.Step(1);
        app.Host.PressKey(Key.Space);
        app.Host.Step(2);
        Assert.True(app.Sounding);
    }

    /// <summary>
    /// Each case names the control to tap, the placement the advert must report and the screen that
    /// may appear only after the advert closes.
    /// </summary>
    [Theory]
    [InlineData("ScreenChoseCategoryCar/btnBack", "back_home", "ScreenHome")]
    [InlineData("ScreenListenSound/btnBack", "back_sound", "ScreenChoseCategoryCar")]
    [InlineData("ScreenChoseCategoryCar/CarSoundAtCategory", "select_sound", "ScreenListenSound")]
    [InlineData("ScreenChoseCategoryCar/btnSeeMore", "see_more", "PopupSeeMore")]
    public void An_advert_due_shows_first_and_the_navigation_follows_only_when_it_closes(string target, string placement, string next)
    {
        // The default app allows no adverts. It is disposed before its replacement is made, so two
        // apps never run at once.
        app.Dispose();
        app = new SoundsApp("{}", adsAllowed: true);
        app.App.Step(3);
        if (target.StartsWith("ScreenListenSound", StringComparison.Ordinal))
        {
            // Opening the listen screen brings up an advert of its own, which must be closed
            // before the back button's advert can be tested.
            app.OpenListen();
            app.App.CloseAdvert();
            // Past the interval between two adverts.
            app.App.Step(30);
        }
        app.Host.RunScript($"""
            tap {target}
            wait 0.2
            expect hidden {next}
            """);
        // The tap has been taken but the navigation is held back: the advert shows, its placement
        // is recorded and the next screen is still hidden.
        Assert.True(app.App.AdvertShowing);
        Assert.Equal(placement, AdsManager.forceAdsPosition);
        app.App.CloseAdvert();
        app.Host.RunScript($"""
            wait 0.3
            expect visible {next}
            """);
    }
}
