namespace Vorlan.Platform;

/// <summary>
/// Undoes an <see cref="IBundleEncryption"/> for files on disk. It is handed the bytes that passed the manifest's check and
/// never a path, since a file opened anew could have changed. Calls may come from pool threads, several at once.
/// </summary>
public interface IBundleDecryption
{
    /// <summary>Gives a stream of the plain bundle, read from its present position to its end and then closed.</summary>
    /// <param name="stored">The whole file as it was published; seekable.</param>
    Stream OpenBundle(Stream stored);

    /// <summary>Gives the plain bytes of a raw file.</summary>
    byte[] ReadFileData(Stream stored);

    /// <summary>Gives the plain text of a raw file.</summary>
    string ReadFileText(Stream stored);
}
