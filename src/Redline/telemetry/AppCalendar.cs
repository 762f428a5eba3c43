using System.Globalization;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// The app's local date and time: the system's, or the moment <c>clock.now</c> of the settings file
/// names (ISO 8601), running on from the start, so a script can start the app on any day and hour.
/// </summary>
public static class AppCalendar
{
    public static DateTime Now
    {
        get
        {
            var setting = StandInServices.Current.Settings.Text(SettingKeys.ClockNow);
            if (setting is null) return DateTime.Now;
            if (DateTime.TryParse(setting, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var start))
                return start + TimeSpan.FromSeconds(Time.UnscaledTime);
            Log.Warning($"Settings: clock.now '{setting}' is not an ISO 8601 date and time; the system clock is used.");
            return DateTime.Now;
        }
    }
}
