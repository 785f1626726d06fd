namespace VorlanEngine;

public delegate void LoadSceneFailureCallback(
    string sceneAssetName, LoadResourceStatus status, string errorMessage, object? userData);
