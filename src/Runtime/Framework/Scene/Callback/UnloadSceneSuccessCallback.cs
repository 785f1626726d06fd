namespace VorlanEngine;

public delegate void UnloadSceneSuccessCallback(string sceneAssetName, object? userData);
