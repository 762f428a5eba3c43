namespace Redline.Platform.Services.Cloud;

public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailablePermission, UnavailableUpdaterequired, UnavailableUpdating, UnavailableOther }

/// <summary>
/// The cloud services stand-in: its dependency check answers from a worker thread, available unless the
/// settings file says <c>cloud.ready</c> false.
/// </summary>
public sealed class CloudServices(Func<ServiceSettings> settings)
{
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        Task.Run(() => settings().Bool(SettingKeys.CloudReady) == false ? DependencyStatus.UnavailableOther : DependencyStatus.Available);
}
