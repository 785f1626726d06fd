namespace Vorlan.Platform;

/// <summary>Says where a package's files are served. Attempts alternate between the two URLs. Called on pool threads.</summary>
public interface IPackageUrls
{
    string GetRemoteMainURL(string fileName);

    string GetRemoteFallbackURL(string fileName);
}
