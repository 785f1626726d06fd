namespace Vorlan.Platform;

/// <summary>A place that holds bundles. Any thread may use it. What it hands out has yet to be checked.</summary>
internal interface IBundleShelf
{
    /// <summary>Answers from memory, so a frame may ask.</summary>
    bool Has(ManifestBundle bundle);

    Stream OpenRead(ManifestBundle bundle);

    /// <summary>Null where bundles are not files.</summary>
    string? PathOf(ManifestBundle bundle);

    /// <summary>Stops offering a file, and deletes it if it can be.</summary>
    void Discard(string fileName);
}
