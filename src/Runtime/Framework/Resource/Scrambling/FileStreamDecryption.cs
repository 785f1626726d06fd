namespace VorlanEngine;

/// <summary>Undoes <see cref="FileStreamEncryption"/> while the bundle is read.</summary>
public sealed class FileStreamDecryption : BundleDecryption
{
    public static int GetManagedReadBufferSize() => 1024;

    public override Stream OpenBundle(Stream stored) => new BufferedStream(new BundleStream(stored), GetManagedReadBufferSize());
}
