namespace VorlanEngine;

/// <summary>Where the asset packages come from.</summary>
public enum AssetPlayMode
{
    /// <summary>Built from their sources when they start. The resource component turns this into <see cref="Offline"/>.</summary>
    EditorSimulate = 0,

    /// <summary>The copy that ships with the application.</summary>
    Offline = 1,

    /// <summary>The shipped copy, brought up to date from the content server through a cache on disk.</summary>
    Host = 2,

    /// <summary>The content server alone.</summary>
    Web = 3,
}
