/*
 * Gives the resource tests a common set of assets and counts, from the object pools, how many
 * hand-outs of each are still open. The shortcuts ask the global locators on each access, so they
 * need a running game and follow it through a restart. AssertAllGivenBack belongs at the end of a
 * test, as it unloads what is left.
 */
using SkiaSharp;

namespace Vorlan.Tests;

/// <summary>A small package, and views of who holds its assets.</summary>
public abstract class ResourceTest
{
    protected static readonly (string Path, object Content)[] Assets =
    [
        ("Texts/Hello.txt", "Hello"),
        ("Texts/Bye.txt", "Bye"),
        ("Art/Red.png", Picture(8, 4)),
        ("Icons/Blue.png", Picture(2, 6)),
        ("Materials/Glow.json", """{ "type": "Material" }"""),
        ("Materials/Dim.json", """{ "type": "Material" }"""),
        ("Things/Coin.json", """{ "name": "Coin", "components": [{ "type": "SpriteRenderer", "sprite": "@Red" }] }"""),
        ("package.json", """{ "tags": { "Words": ["Texts"], "Pictures": ["Art"] } }"""),
    ];

    protected static ResourceModule Resource => ModuleLocator.Resource;

    protected static IResourceManager Manager => ModuleImpSystem.GetModule<IResourceManager>()!;

    protected static AssetPackage Package => AssetPackages.Default;

    protected static CancellationToken Never => CancellationToken.None;

    protected static ObjectInfo[] Entries(string pool = "Asset Pool") =>
        ModuleLocator.ObjectPool.GetObjectPool(candidate => candidate.Name == pool)!.GetAllObjectInfos();

    /// <summary>
    /// Adds up all entries of that name, because an old and a new version of an asset can be pooled
    /// side by side; without an entry the sum is 0.
    /// </summary>
    protected static int HandOuts(string key, string pool = "Asset Pool") =>
        Entries(pool).Where(entry => entry.Name == key).Sum(entry => entry.SpawnCount);

    /// <summary>Nobody holds anything, and one unload then leaves neither a handle nor a bundle.</summary>
    protected static void AssertAllGivenBack(TestGame game)
    {
        // The name is compared with itself only so that a failure says which asset is still held.
        Assert.All(Entries(), entry => Assert.Equal((entry.Name, 0), (entry.Name, entry.SpawnCount)));
        Resource.ForceUnloadUnusedAssets(performGCCollect: false);
        // The unload is carried out by the frames that follow the request, not by the call.
        game.Step(0, frames: 2);
        Assert.Equal((0, 0, 0), (Entries().Length, Package.HandleCount, Package.LoadedBundleCount));
    }

    protected static byte[] Picture(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Red);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }
}
