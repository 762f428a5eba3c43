namespace Redline.Platform.Services.Consent;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);

public sealed record FormError(int Code, string Message);

/// <summary>
/// The consent stand-in: the user's region needs consent when the settings file says
/// <c>consent.required</c>, and a form exists unless it says <c>consent.form</c> false. The answer given
/// on the form is kept in the preferences and stands until it is removed. Its completions run on the
/// main thread, in the frame after the call.
/// </summary>
public sealed class ConsentInformation
{
    public const string AnswerKey = "consent.answer";

    private readonly StandInServices services;
    private bool updated;

    internal ConsentInformation(StandInServices services) => this.services = services;

    private ServiceSettings Settings => services.Settings;

    public ConsentStatus ConsentStatus =>
        !updated ? ConsentStatus.Unknown
        : Settings.Bool(SettingKeys.ConsentRequired) != true ? ConsentStatus.NotRequired
        : Answer is null ? ConsentStatus.Required
        : ConsentStatus.Obtained;

    /// <summary>The stored answer: "accepted" or "declined", or none.</summary>
    public static string? Answer => Platform.Preferences.HasKey(AnswerKey) ? Platform.Preferences.GetString(AnswerKey) : null;

    public bool IsConsentFormAvailable() => updated && Settings.Bool(SettingKeys.ConsentForm) != false;

    public void Update(ConsentRequestParameters request, Action<FormError?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        services.Clock.After(0, () =>
        {
            if (!services.Network.IsOnline)
            {
                completion(new FormError(2, "Consent information could not be updated: no network"));
                return;
            }
            updated = true;
            completion(null);
        });
    }

    public void LoadForm(Action<ConsentForm?, FormError?> completion) => services.Clock.After(0, () =>
    {
        if (IsConsentFormAvailable()) completion(new ConsentForm(services), null);
        else completion(null, new FormError(1, "No consent form is available"));
    });
}
