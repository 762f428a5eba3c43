using System.Net.NetworkInformation;

namespace Redline.Platform.Services;

/// <summary>
/// Whether the machine has a usable network: the operating system's answer, kept current by its change
/// events, unless the settings file says <c>online</c>. A headless run asks no operating system (always
/// online unless the settings say otherwise), so its runs repeat.
/// </summary>
public sealed class Connectivity : IDisposable
{
    private readonly Func<ServiceSettings> settings;
    private readonly bool askSystem;
    private volatile bool systemOnline = true;

    public Connectivity(Func<ServiceSettings> settings, bool askSystem)
    {
        this.settings = settings;
        this.askSystem = askSystem;
        if (!askSystem) return;
        systemOnline = AskSystem();
        NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        NetworkChange.NetworkAddressChanged += OnAddressChanged;
    }

    public bool IsOnline => settings().Bool(SettingKeys.Online) ?? systemOnline;

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => systemOnline = e.IsAvailable;

    private void OnAddressChanged(object? sender, EventArgs e) => systemOnline = AskSystem();

    // An interface that is up and is not the loopback counts as a network.
    private static bool AskSystem()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            return true;
        }
    }

    public void Dispose()
    {
        if (!askSystem) return;
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
        NetworkChange.NetworkAddressChanged -= OnAddressChanged;
    }
}
