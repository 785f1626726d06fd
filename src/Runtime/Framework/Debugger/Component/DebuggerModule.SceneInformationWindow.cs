/*
 * Supplies rows about the active scene, the loaded scenes and the scenes known to the app.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class SceneInformationWindow() : InformationWindow("Scene Information")
    {
        /// <summary>
        /// The array is built anew at each read, so the values are current. The active scene counts
        /// as valid when it is in the loaded list.
        /// </summary>
        protected override (string, object?)[] Rows =>
        [
            ("Scene Count", Scenes.Loaded.Count),
            ("Scene Count In Build Settings", App.Scenes.Count),
            ("Active Scene Handle", Scenes.Active.Handle),
            ("Active Scene Name", Scenes.Active.Name),
            ("Active Scene Path", Scenes.Active.Path),
            ("Active Scene Build Index", Scenes.Active.Index),
            ("Active Scene Is Dirty", false),
            ("Active Scene Is Loaded", Scenes.Active.IsLoaded),
            ("Active Scene Is Valid", Scenes.Loaded.Contains(Scenes.Active)),
            ("Active Scene Root Count", Scenes.Active.Roots.Count),
            ("Active Scene Is Sub Scene", false),
        ];
    }
}
