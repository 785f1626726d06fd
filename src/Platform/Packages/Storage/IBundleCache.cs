namespace Vorlan.Platform;

/// <summary>A shelf that downloads go to.</summary>
internal interface IBundleCache : IBundleShelf
{
    /// <summary>The file names of the bundles held, in whole or in part.</summary>
    IEnumerable<string> List();

    /// <summary>Opens, at its start, what an earlier download left of the bundle, or else an empty stream.</summary>
    Stream OpenDraft(ManifestBundle bundle);

    /// <summary>Turns a draft that has passed its check into the bundle.</summary>
    void Keep(ManifestBundle bundle, Stream draft);
}
