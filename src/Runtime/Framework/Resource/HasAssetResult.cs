/*
 * Lists the answers that IResourceManager.HasAsset can give for a location.
 */
namespace VorlanEngine;

public enum HasAssetResult : byte
{
    NotExist = 0,
    NeedDownload = 1,
    AssetOnDisk = 2,
    AssetOnFileSystem = 3,
    BinaryOnDisk = 4,
    BinaryOnFileSystem = 5,
    LocationInvalid = 6,
}
