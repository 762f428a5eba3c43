using Redline.Platform;
using Redline.Platform.Services;
using Redline.Platform.Services.Consent;

/// <summary>
/// Asks for advertising consent where it is required: refreshes the consent information, loads the form
/// and shows it for as long as consent is still required. The adverts do not wait for it.
/// </summary>
public class GDPRManager : Behaviour
{
    private ConsentForm? _consentForm;

    private static ConsentInformation Consent => StandInServices.Current.Consent;

    protected override void OnStart() =>
        Consent.Update(new ConsentRequestParameters(TagForUnderAgeOfConsent: false), OnConsentInfoUpdated);

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (error is not null)
        {
            Log.Error(error.Message);
            return;
        }
        if (Consent.IsConsentFormAvailable()) LoadConsentForm();
    }

    private void LoadConsentForm() => Consent.LoadForm(OnLoadConsentForm);

    private void OnLoadConsentForm(ConsentForm? form, FormError? error)
    {
        if (error is not null)
        {
            Log.Error(error.Message);
            return;
        }
        _consentForm = form;
        if (Consent.ConsentStatus == ConsentStatus.Required) _consentForm!.Show(OnShowForm);
    }

    private void OnShowForm(FormError? error)
    {
        if (error is not null)
        {
            Log.Error(error.Message);
            return;
        }
        LoadConsentForm();
    }
}
