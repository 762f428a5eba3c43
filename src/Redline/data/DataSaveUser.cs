using System.Text.Json.Serialization;

/// <summary>The user's saved state. Its JSON keys are the field names, in this order; <c>startTime</c> has no JSON form.</summary>
public sealed class DataSaveUser
{
    public bool isNoAd;
    [JsonIgnore] public DateTime startTime;
    public string? startTimeString;
    public bool isVibrationOn;
    public bool isFlashOn;
    public bool isSoundOn;
    public List<CarType> ListCarUnlocks = [];
}
