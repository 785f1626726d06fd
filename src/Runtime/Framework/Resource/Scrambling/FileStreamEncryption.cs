namespace VorlanEngine;

/// <summary>Scrambles every byte of a bundle, for <see cref="FileStreamDecryption"/> or <see cref="WebDecryption"/>.</summary>
public sealed class FileStreamEncryption : IBundleEncryption
{
    public EncryptionOutcome Encrypt(string bundlePath)
    {
        var bytes = File.ReadAllBytes(bundlePath);
        EncryptKeyGenerate.Apply(bytes, bytes.Length);
        return new EncryptionOutcome(IsEncrypted: true, bytes);
    }
}
