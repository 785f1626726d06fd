namespace VorlanEngine;

/// <summary>Undoes <see cref="FileStreamEncryption"/> in place, for a package that lives in memory.</summary>
public sealed class WebDecryption : IWebBundleDecryption
{
    public byte[] Decrypt(byte[] downloaded)
    {
        EncryptKeyGenerate.Apply(downloaded, downloaded.Length);
        return downloaded;
    }
}
