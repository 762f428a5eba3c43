/*
 * Plays through the garage's car list: which cars start unlocked, paging by arrows, keys and
 * swipes, picking from the strip, claiming a locked car and the rate-us prompt. Each test opens a
 * ShowroomApp, sends it script commands through Run, and calls Settle before it reads the state,
 * because a page turn is animated and input during it is dropped. The tests start on the first
 * car, index 0 of 14. The restart test hands one data folder to two apps in turn.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Showroom;

/// <summary>Paging, picking and unlocking cars in the garage, as a user does it.</summary>
public class CarSelectionTests
{
    [Fact]
    public void A_fresh_install_shows_the_three_catalogue_cars_unlocked_and_selects_the_first()
    {
        using var app = new ShowroomApp();
        var unlocked = app.Select.ListCars.Select(item => item.btnSelectCar!.Node.ActiveSelf).ToArray();
        var locked = app.Select.ListCars.Select(item => item.btnLock!.Node.ActiveSelf).ToArray();

        // Fourteen items: three with the select button showing and eleven with the lock. The
        // second list must be the exact opposite of the first, so no item shows both or neither.
        Assert.Equal(14, app.Select.ListCars.Count);
        Assert.Equal([true, true, true, .. Enumerable.Repeat(false, 11)], unlocked);
        Assert.Equal(unlocked.Select(u => !u), locked);
        Assert.Equal("Vortex R12", app.CurrentCarName);
        Assert.Equal("No.1", app.Select.ListCars[0].tmpNo!.Value);
        Assert.Equal("Kitsune RX", app.Select.ListCars[13].tmpCarName!.Value);
        Assert.Equal(ScreenSelectCar.RestPosition, app.Select.rectTfCar!.AnchoredPosition);
    }

    /// <summary>
    /// Starting from index 0, going back wraps to index 13, Kitsune RX, and going on reaches index
    /// 1, Stiletto V10. A swipe to the right goes on and one to the left goes back; the 100 of
    /// vertical travel in the last row changes nothing.
    /// </summary>
    public static TheoryData<string, string> Pages => new()
    {
        { "tap ScreenSelectCar/btnPrev", "Kitsune RX" },
        { "key Left", "Kitsune RX" },
        { "tap ScreenSelectCar/btnNext", "Stiletto V10" },
        { "key Right", "Stiletto V10" },
        { "swipe -200 0 200 0 0.2", "Stiletto V10" },
        { "swipe 200 0 -200 100 0.2", "Kitsune RX" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Arrows_keys_and_swipes_page_and_wrap_at_both_ends(string page, string expected)
    {
        using var app = new ShowroomApp();
        app.Run(page);
        app.Settle();

        Assert.Equal(expected, app.CurrentCarName);
        // Besides the name, the animation must have put things back: the picture at its resting
        // place and the race button at full size.
        Assert.Equal(ScreenSelectCar.RestPosition, app.Select.rectTfCar!.AnchoredPosition);
        Assert.Equal(Vector3.One, app.Select.btnRace!.Transform.LocalScale);
    }

    [Fact]
    public void Next_on_the_last_car_wraps_to_the_first_and_pages_ignored_while_the_car_moves()
    {
        using var app = new ShowroomApp();
        app.Run("key Left");
        // Dropped: the picture is still driving.
        app.Run("key Left");
        app.Settle();
        Assert.Equal("Kitsune RX", app.CurrentCarName);
        // The first key wraps from 0 to 13. Had the second been taken too, the index would be 12.
        Assert.Equal(13, app.Select.countListCars);
        // The ads icon marks a locked car: it shows at index 13 and goes again at index 0.
        Assert.True(app.Select.adsIcon!.ActiveSelf);

        app.Run("key Right");
        app.Settle();
        Assert.Equal("Vortex R12", app.CurrentCarName);
        Assert.False(app.Select.adsIcon!.ActiveSelf);
    }

    [Fact]
    public void The_incoming_picture_stops_short_of_its_rest_then_settles()
    {
        using var app = new ShowroomApp();
        app.Run("tap ScreenSelectCar/btnNext");
        // Out over 0.5 s, in over 0.5 s: the overshoot point is reached after a second.
        app.Host.StepUntil(() => app.Select.rectTfCar!.AnchoredPosition.Y < 182, 2);
        var stop = app.Select.OvershootPosition;

        // The last argument is a tolerance, so an X from -19.62 to -19.60 passes.
        Assert.Equal(-19.61, stop.X, 0.01);
        Assert.Equal(181.08, stop.Y, 0.01);
        app.Settle();
        Assert.Equal(ScreenSelectCar.RestPosition, app.Select.rectTfCar!.AnchoredPosition);
        Assert.False(app.Select.isAnim);
    }

    [Fact]
    public void A_tapped_item_is_selected_and_the_arrows_and_badge_follow_it()
    {
        using var app = new ShowroomApp();
        // Begins on the locked last car, so that the badge has to change when the unlocked car 2
        // is picked.
        app.Run("key Left");
        app.Settle();
        Assert.True(app.Select.adsIcon!.ActiveSelf);

        // The item must be in view before the script can tap it.
        ShowInStrip(app, 2);
        app.Run("tap ItemCar2/btnSelectCar");
        app.Settle();

        Assert.Equal("Thunderbolt 68", app.CurrentCarName);
        Assert.Equal(2, app.Select.countListCars);
        Assert.False(app.Select.adsIcon!.ActiveSelf);
        Assert.True(app.Select.ListCars[2].tfSelectImage!.ActiveSelf);
        Assert.False(app.Select.ListCars[0].tfSelectImage!.ActiveSelf);
    }

    [Fact]
    public void A_claimed_car_stays_unlocked_after_a_restart()
    {
        // The folder outlives both apps and is deleted in the finally block, after the using
        // blocks have disposed them, even when a check fails.
        var data = Directory.CreateTempSubdirectory("redline-showroom-").FullName;
        try
        {
            using (var app = new ShowroomApp(data))
            {
                ShowInStrip(app, 5);
                app.Run("""
                    tap ItemCar5/btnLock
                    wait 0.7
                    expect visible PopupUnlockCar/panel
                    expect playing UnlockCar
                    tap PopupUnlockCar/btnClaim
                    wait 0.7
                    expect hidden PopupUnlockCar/panel
                    """);
                Assert.True(app.Select.ListCars[5].IsUnlocked());
                Assert.True(app.Select.ListCars[5].btnSelectCar!.Node.ActiveSelf);
            }
            using (var again = new ShowroomApp(data))
            {
                Assert.True(again.Select.ListCars[5].btnSelectCar!.Node.ActiveSelf);
                // The neighbour must still be locked, which shows that the claim unlocked one car
                // and not a range.
                Assert.False(again.Select.ListCars[6].btnSelectCar!.Node.ActiveSelf);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Rate_us_shows_on_the_third_showing_and_never_again()
    {
        using var app = new ShowroomApp();
        var prefs = Redline.Platform.Platform.Preferences;
        bool RateUsShown() => app.Host.Find<RateUs>()!.canvasGroup!.Alpha > 0;

        // Opening the app is the first showing and is sampled at once. The three visits add three
        // samples, so the third showing is the third entry.
        var seen = new List<bool> { RateUsShown() };
        for (var visit = 0; visit < 3; visit++)
        {
            // Closes the prompt before leaving, so the next sample cannot pick up one left open
            // from the visit before.
            if (RateUsShown()) app.Host.Find<RateUs>()!.OnHide();
            app.Run("""
                tap ScreenSelectCar/btnBack
                wait 0.5
                tap ScreenHome/ClickCarDriveSimulator
                wait 1.5
                """);
            seen.Add(RateUsShown());
        }

        Assert.Equal([false, false, true, false], seen);
        // The stored count stands at 2 although the garage was shown four times.
        Assert.Equal(2, prefs.GetInt(ScreenSelectCar.RateUsKey));
        Assert.Equal("ZRB", prefs.GetString(ScreenSelectCar.RateUsShownKey));
    }

    // Scrolls the strip so the item stands in view, as the user's drag would.
    private static void ShowInStrip(ShowroomApp app, int index)
    {
        var strip = app.Select.strip!;
        // A scroll still running on the strip would overwrite the position set next, so it is
        // stopped first.
        Tweens.Kill(strip);
        // Maps the 14 items evenly onto 0 to 1: index 0 gives 0, index 5 about 0.38 and index 13
        // gives 1.
        strip.HorizontalNormalizedPosition = index / 13f;
        app.Host.Step(2);
    }

    [Fact]
    public void Drive_without_any_unlocked_car_only_logs()
    {
        using var app = new ShowroomApp();
        // Takes the current car away and calls the handler directly. The half second gives a
        // change of screen time to happen; the list must still be showing and the showroom not.
        app.Select.currentCar = null;
        app.Select.OnClickedButtonRace();
        app.Host.StepSeconds(0.5);

        Assert.True(app.Select.isShowing);
        Assert.False(app.Showroom.isShowing);
    }
}
