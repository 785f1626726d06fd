namespace VorlanEngine;

public delegate void LoadSceneUpdateCallback(string sceneAssetName, float progress, object? userData);
