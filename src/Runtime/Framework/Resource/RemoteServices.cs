namespace VorlanEngine;

internal sealed class RemoteServices(string defaultHostServer, string fallbackHostServer) : IPackageUrls
{
    public string GetRemoteMainURL(string fileName) => $"{defaultHostServer}/{fileName}";

    public string GetRemoteFallbackURL(string fileName) => $"{fallbackHostServer}/{fileName}";
}
