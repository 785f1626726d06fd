namespace VorlanEngine;

public static partial class EngineObjectExtension
{
    /// <summary>
    /// Shows the sprite at that location once it is at hand, and keeps it loaded for as long as it is shown. A missing target
    /// is ignored, and a failed load is logged.
    /// </summary>
    public static void SetSprite(this Image? image, string spriteName, bool isSetNativeSize = false)
    {
        if (image.IsAlive())
            ModuleLocator.ResourceExt.SetAssetByResources<Sprite>(SetSpriteObject.Create(image, spriteName, isSetNativeSize));
    }

    /// <inheritdoc cref="SetSprite(Image, string, bool)"/>
    public static void SetSprite(this SpriteRenderer? spriteRenderer, string spriteName)
    {
        if (spriteRenderer.IsAlive())
            ModuleLocator.ResourceExt.SetAssetByResources<Sprite>(SetSpriteObject.Create(spriteRenderer, spriteName));
    }
}
