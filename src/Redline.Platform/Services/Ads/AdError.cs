namespace Redline.Platform.Services;

/// <summary>Why a stand-in load or show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    internal static AdError From(AdFailure failure) => failure switch
    {
        AdFailure.NoFill => new(204, "No fill"),
        AdFailure.Network => new(-1009, "Network error: no connection"),
        AdFailure.Display => new(-23, "The advert could not be displayed"),
        _ => new(-1, "Malformed advert response"),
    };

    internal static readonly AdError NotReady = new(-24, "No advert is ready");
    internal static readonly AdError Busy = new(-25, "Another full-screen advert is showing");

    public override string ToString() => $"{Message} (code {Code})";
}

/// <summary>An advert's paid value as the mobile ads SDK reports it: micro-units of the currency.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode, int Precision);
