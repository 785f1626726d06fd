using VorlanEngine;

/// <summary>The sprite setters of <see cref="EngineObjectExtension"/>, for code that does not import its namespace.</summary>
public static class SetSpriteExtensions
{
    public static void SetSprite(this Image? image, string location, bool setNativeSize = false) =>
        EngineObjectExtension.SetSprite(image, location, setNativeSize);

    public static void SetSprite(this SpriteRenderer? spriteRenderer, string location) =>
        EngineObjectExtension.SetSprite(spriteRenderer, location);
}
