namespace Vorlan.Platform;

/// <summary>
/// Undoes an <see cref="IBundleEncryption"/> for a package that lives in memory. Calls may come from pool threads.
/// </summary>
public interface IWebBundleDecryption
{
    /// <summary>Gives the plain bundle. <paramref name="downloaded"/> has been checked, and may be changed in place.</summary>
    byte[] Decrypt(byte[] downloaded);
}
