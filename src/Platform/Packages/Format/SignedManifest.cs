using System.Security.Cryptography;

namespace Vorlan.Platform;

/// <summary>A manifest with the bytes that prove it. The only way to get one is to pass the check.</summary>
internal sealed class SignedManifest
{
    private readonly ReadOnlyMemory<byte> _json;
    private readonly byte[] _signature;

    private SignedManifest(PackageManifest content, ReadOnlyMemory<byte> json, byte[] signature) =>
        (Content, _json, _signature) = (content, json, signature);

    public PackageManifest Content { get; }

    /// <summary>Checks the signature before a byte is parsed. A null <paramref name="version"/> accepts any.</summary>
    public static SignedManifest Verify(
        ReadOnlyMemory<byte> json, byte[] signature, string publicKey, string package, string? version)
    {
        if (!Fits(json.Span, signature, publicKey))
            throw new PackageException($"The manifest of '{package}' is refused: its signature does not fit the public key.");
        var content = PackageManifest.Parse(json.Span);
        if (content.Package != package)
            throw new PackageException($"The manifest of '{package}' is refused: it is meant for package '{content.Package}'.");
        if (version is not null && content.Version != version)
        {
            throw new PackageException(
                $"The manifest of '{package}' is refused: it is meant for version {content.Version}, not {version}.");
        }
        return new(content, json, signature);
    }

    /// <summary>Reads what <see cref="ToRecord"/> wrote, trusting it no more than a server.</summary>
    public static SignedManifest FromRecord(byte[] record, string publicKey, string package)
    {
        if (record is not [var length, ..] || record.Length <= length)
            throw new PackageException($"The saved manifest of '{package}' is cut short.");
        return Verify(record.AsMemory(1 + length), record[1..(1 + length)], publicKey, package, version: null);
    }

    /// <summary>Signature and manifest as one file, so that one rename replaces both.</summary>
    public byte[] ToRecord() => [(byte)_signature.Length, .. _signature, .. _json.Span];

    public bool IsSignedBy(byte[] signature, string publicKey) => Fits(_json.Span, signature, publicKey);

    private static bool Fits(ReadOnlySpan<byte> json, byte[] signature, string publicKey)
    {
        using var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(publicKey);
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            throw new PackageException("No package can be checked: app.json has no usable public key.", exception);
        }
        return key.VerifyData(json, signature, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);
    }
}
