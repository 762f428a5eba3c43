/// <summary>The banner's entry points. The advert services are not built yet, so these do nothing.</summary>
public static class AdNetworkManager
{
    public static void ReloadBanner() { }
}
