using System.Security.Cryptography;

namespace Vorlan.Platform;

/// <summary>The private ECDSA P-256 key that signs manifests. Whoever holds it can run code on every player's device.</summary>
public sealed class SigningKey
{
    private SigningKey(ECDsa key) =>
        (PrivatePem, PublicPem) = (key.ExportPkcs8PrivateKeyPem(), key.ExportSubjectPublicKeyInfoPem());

    public string PrivatePem { get; }

    /// <summary>The half that goes into app.json.</summary>
    public string PublicPem { get; }

    public static SigningKey Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return new(key);
    }

    public static SigningKey FromPem(string privatePem)
    {
        using var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(privatePem);
            if (key.ExportParameters(includePrivateParameters: true).Curve.Oid.Value == ECCurve.NamedCurves.nistP256.Oid.Value)
                return new(key);
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            // The same advice fits a public key, another kind of key, and text that is no key at all.
        }
        throw new PackageException("The key is not a private ECDSA P-256 key in PEM form.");
    }

    /// <summary>A signature over the SHA-256 of the bytes, in DER.</summary>
    public byte[] Sign(byte[] bytes)
    {
        using var key = ECDsa.Create();
        key.ImportFromPem(PrivatePem);
        return key.SignData(bytes, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);
    }

    /// <summary>Whether the public half of this key accepts the signature, as a player's application would.</summary>
    public bool Verifies(byte[] bytes, byte[] signature)
    {
        using var key = ECDsa.Create();
        key.ImportFromPem(PublicPem);
        return key.VerifyData(bytes, signature, HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);
    }
}
