namespace VorlanEngine;

/// <summary>Puts zero bytes in front of a bundle, for <see cref="FileOffsetDecryption"/> to skip.</summary>
public sealed class FileOffsetEncryption : IBundleEncryption
{
    public EncryptionOutcome Encrypt(string bundlePath) =>
        new(IsEncrypted: true, [.. new byte[FileOffsetDecryption.GetFileOffset()], .. File.ReadAllBytes(bundlePath)]);
}
