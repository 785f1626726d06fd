namespace VorlanEngine;

public delegate void UnloadSceneFailureCallback(string sceneAssetName, object? userData);
