/*
 * Tells the requester which load failed and why, returning its userData.
 */
namespace VorlanEngine;

public delegate void LoadAssetFailureCallback(string assetName, LoadResourceStatus status, string errorMessage, object? userData);
