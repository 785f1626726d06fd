namespace VorlanEngine;

/// <summary>Unscrambles bundles. Raw files are not supported: publish those in a package that is not scrambled.</summary>
public abstract class BundleDecryption : IBundleDecryption
{
    public abstract Stream OpenBundle(Stream stored);

    public byte[] ReadFileData(Stream stored) => throw NoRawFiles();

    public string ReadFileText(Stream stored) => throw NoRawFiles();

    private NotImplementedException NoRawFiles() => new($"{GetType().Name} does not read raw files.");
}
