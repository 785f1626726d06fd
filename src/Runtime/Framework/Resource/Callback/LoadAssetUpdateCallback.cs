namespace VorlanEngine;

/// <param name="progress">From 0 to 1.</param>
public delegate void LoadAssetUpdateCallback(string assetName, float progress, object? userData);
