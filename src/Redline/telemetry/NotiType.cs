/// <summary>The kinds of reminder; this app places the weekday and weekend ones.</summary>
public enum NotiType
{
    NONE = 0,
    DAILY_12_AM = 1,
    DAILY_9_PM = 2,
    DAILY_RW_AVAILABLE_12 = 3,
    DAILY_RW_AVAILABLE_9 = 4,
    OFFLINE_3_DAY = 5,
    STAGE_REQUIRE_12 = 6,
    STAGE_REQUIRE_9 = 7,
    WEEKEND_11AM = 8,
    WEEKEND_15PM = 9,
    WEEKEND_19PM = 10,
    WEEKEND_22PM = 11,
}

/// <summary>One reminder kind's channel and icons, as the designers set them.</summary>
public sealed record NotiData(NotiType notiType, string channelID, string channelName, string channelDes, string smallIconName, string largeIconName);

/// <summary>The designers' reminder configuration: at most one entry per kind.</summary>
public sealed class NotificationConfig
{
    public List<NotiData> dataList = [];

    public NotiData? FindByType(NotiType type) => dataList.FirstOrDefault(d => d.notiType == type);
}
