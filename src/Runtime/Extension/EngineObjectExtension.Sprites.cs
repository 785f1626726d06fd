namespace VorlanEngine;

public static partial class EngineObjectExtension
{
    /// <summary>
    /// Shows the sprite at that location once it is at hand, and keeps it loaded for as long as it is shown. A missing target
    /// is ignored, and a failed load is logged.
    /// </summary>
    /// <param name="cancellationToken">Once cancelled, the sprite is no longer shown when it comes; one already shown stays.</param>
    public static void SetSprite(
        this Image? image, string spriteName, bool isSetNativeSize = false, CancellationToken cancellationToken = default)
    {
        if (image.IsAlive() && !cancellationToken.IsCancellationRequested)
        {
            ModuleLocator.ResourceExt.SetAssetByResources<Sprite>(
                SetSpriteObject.Create(image, spriteName, isSetNativeSize, cancellationToken));
        }
    }

    /// <inheritdoc cref="SetSprite(Image, string, bool, CancellationToken)"/>
    public static void SetSprite(this SpriteRenderer? spriteRenderer, string spriteName)
    {
        if (spriteRenderer.IsAlive())
            ModuleLocator.ResourceExt.SetAssetByResources<Sprite>(SetSpriteObject.Create(spriteRenderer, spriteName));
    }
}
