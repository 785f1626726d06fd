using System.Text;

namespace Vorlan.Tests;

/// <summary>A signing key, and a folder in the content server's layout to which a test publishes packages.</summary>
/// <example><code>
/// using var publisher = new TestPublisher();
/// publisher.Publish("1", ("Texts/hello.txt", "Hello"), ("Code/GameLogic.dll.bytes", File.ReadAllBytes(dll)));
/// using var server = new Nginx(publisher.Root);
/// using var engine = TestEngine.Start(publisher.WriteAppJson);
/// </code></example>
public sealed class TestPublisher : IDisposable
{
    public const string DefaultPackage = "DefaultPackage";

    private readonly TempFolder _site = new();

    public SigningKey Key { get; } = SigningKey.Create();

    /// <summary>The folder to serve. Each package has the sub-folder of its own name.</summary>
    public string Root => _site.Path;

    /// <summary>Scrambles what is built from now on.</summary>
    public IBundleEncryption? Encryption { get; set; }

    /// <summary>The URLs of a package on a server of <see cref="Root"/>.</summary>
    public static IPackageUrls Remote(string serverUrl, string package = DefaultPackage, string? fallbackUrl = null) =>
        new Urls($"{serverUrl}/{package}", $"{fallbackUrl ?? serverUrl}/{package}");

    /// <summary>Publishes a version of "DefaultPackage". A file's content is a string or bytes.</summary>
    public PackageManifest Publish(string version, params (string Path, object Content)[] files) =>
        Publish(DefaultPackage, version, files);

    public PackageManifest Publish(string package, string version, params (string Path, object Content)[] files) =>
        Build(Path.Combine(Root, package), package, version, files);

    /// <summary>Writes the built-in copy of a package into an application folder.</summary>
    public PackageManifest BuildIn(
        string appFolder, string package, string version, params (string Path, object Content)[] files) =>
        Build(Path.Combine(appFolder, "Content", "package", package), package, version, files);

    /// <summary>Gives a test engine's folder an App/app.json that trusts this key.</summary>
    public void WriteAppJson(TempFolder folder) => folder.Write("App/app.json", TestEngine.AppJson(Key.PublicPem));

    /// <summary>The full path of a published file.</summary>
    public string PathOf(string fileName, string package = DefaultPackage) => Path.Combine(Root, package, fileName);

    public void Dispose() => _site.Dispose();

    private PackageManifest Build(string output, string package, string version, (string Path, object Content)[] files)
    {
        using var sources = new TempFolder();
        foreach (var (path, content) in files)
            sources.Write(path, content as byte[] ?? Encoding.UTF8.GetBytes((string)content));
        return new PackageBuilder(package, version, Key) { Encryption = Encryption }.Build(sources.Path, output);
    }

    private sealed class Urls(string main, string fallback) : IPackageUrls
    {
        public string GetRemoteMainURL(string fileName) => $"{main}/{fileName}";

        public string GetRemoteFallbackURL(string fileName) => $"{fallback}/{fileName}";
    }
}
