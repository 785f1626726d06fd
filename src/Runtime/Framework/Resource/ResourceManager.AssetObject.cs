namespace VorlanEngine;

internal sealed partial class ResourceManager
{
    /// <summary>A load from a package, with the manifest under which it began.</summary>
    private sealed record PackageLoad(AssetPackage Package, AssetHandle Handle)
    {
        private readonly PackageManifest? _manifest = Package.Manifest;

        /// <summary>False once the package has moved to another manifest, or has had all its assets unloaded.</summary>
        public bool IsCurrent => Handle.IsValid && Package.Manifest == _manifest;
    }

    /// <summary>An entry of the cache: its name is the cache key, its target the asset, and it owns the asset's handle.</summary>
    private sealed class AssetObject : ObjectBase
    {
        private PackageLoad? _load;

        public bool IsCurrent => _load is { IsCurrent: true };

        public static AssetObject Create(string name, object target, PackageLoad load)
        {
            var entry = MemoryPool.Acquire<AssetObject>();
            entry.Initialize(name, target);
            entry._load = load;
            return entry;
        }

        /// <summary>Holds the same asset through a later load of it.</summary>
        public void Renew(PackageLoad load)
        {
            _load?.Handle.Dispose();
            _load = load;
        }

        public override void Clear()
        {
            base.Clear();
            _load = null;
        }

        protected internal override void Release(bool isShutdown)
        {
            if (!isShutdown)
                _load?.Handle.Dispose();
        }
    }
}
