namespace Vorlan.Platform;

/// <summary>Scrambles bundles while a package is built. The manifest's hashes are those of the scrambled files.</summary>
public interface IBundleEncryption
{
    /// <param name="bundlePath">The finished bundle: a zip, or a raw file.</param>
    EncryptionOutcome Encrypt(string bundlePath);
}
