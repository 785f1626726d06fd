namespace VorlanEngine;

public delegate void LoadSceneSuccessCallback(string sceneAssetName, Scene scene, float duration, object? userData);
