namespace VorlanEngine;

/// <summary>Undoes <see cref="FileOffsetEncryption"/>.</summary>
public sealed class FileOffsetDecryption : BundleDecryption
{
    public static int GetFileOffset() => 32;

    public override Stream OpenBundle(Stream stored)
    {
        stored.Position = GetFileOffset();
        return stored;
    }
}
