/*
 * Tells which source a video lookup result speaks of; None goes with no particular source.
 */
namespace VorlanEngine;

public enum VideoFileLocation
{
    None = 0,
    LocalCache = 1,
    AppContent = 2,
    Resources = 3,
    AssetPackage = 4,
}
