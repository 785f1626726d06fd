namespace VorlanEngine;

/// <summary>Where a package's files are: directly under a main base URL, and under one to fall back on.</summary>
public sealed class RemoteServices(string defaultHostServer, string fallbackHostServer) : IPackageUrls
{
    public string GetRemoteMainURL(string fileName) => $"{defaultHostServer}/{fileName}";

    public string GetRemoteFallbackURL(string fileName) => $"{fallbackHostServer}/{fileName}";
}
