namespace VorlanEngine;

/// <param name="duration">Seconds of scaled game time.</param>
public delegate void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData);
