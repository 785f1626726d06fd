/*
 * Offers buttons that release pooled objects, unload assets or shut the modules down. Each button
 * is drawn and its press acted on in the same call. Modules are looked up in every pass, so the
 * buttons of a missing module are left out.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class OperationsWindow : ScrollableDebuggerWindowBase
    {
        protected override void OnDrawScrollableWindow()
        {
            using var section = Section("Operations");
            // The instance pool decides whether these buttons appear, but they act on the object
            // pools, which may be null.
            if (ModuleSystem.GetModule<InstancePoolModule>() is not null)
            {
                var objectPools = ModuleSystem.GetModule<ObjectPoolModule>();
                if (Pressed("Object Pool Release"))
                    objectPools?.Release();
                if (Pressed("Object Pool Release All Unused"))
                    objectPools?.ReleaseAllUnused();
            }

            if (ModuleSystem.GetModule<ResourceModule>() is { } resources)
            {
                if (Pressed("Unload Unused Assets"))
                    resources.ForceUnloadUnusedAssets(false);
                if (Pressed("Unload Unused Assets and Garbage Collect"))
                    resources.ForceUnloadUnusedAssets(true);
            }

            // The shutdown buttons need no module and are always drawn.
            if (Pressed("Shutdown Kelbrin (None)"))
                ModuleSystem.Shutdown(ShutdownType.None);
            if (Pressed("Shutdown Kelbrin (Restart)"))
                ModuleSystem.Shutdown(ShutdownType.Restart);
            if (Pressed("Shutdown Kelbrin (Quit)"))
                ModuleSystem.Shutdown(ShutdownType.Quit);
        }

        private static bool Pressed(string caption) => Gui.Button(caption, height: ButtonHeight);
    }
}
