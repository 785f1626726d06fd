/*
 * Ties the serializer to DefaultSetting and its three-byte header, one array shared by all
 * instances.
 */
namespace VorlanEngine;

public sealed class DefaultSettingSerializer : VorlanSerializer<DefaultSetting>
{
    private static readonly byte[] Header = [.. "HOZ"u8];

    protected override byte[] GetHeader() => Header;
}
