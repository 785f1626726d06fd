/*
 * Shows facts about the application, its versions and the machine as one table. InformationWindow
 * reads Rows when it draws, so values such as the focus and the network are those of the current
 * pass. Initialize must run first for the resource version to appear, since it fetches the module
 * that ResourceVersion reads.
 */
using System.Runtime.InteropServices;

namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class EnvironmentInformationWindow() : InformationWindow("Environment Information")
    {
        private ResourceModule? _resourceModule;

        /// <summary>
        /// A null value comes out as "Unavailable", and a bool as "True" or "False". Batch mode is
        /// taken to mean that Drawing.Gpu is null.
        /// </summary>
        protected override (string, object?)[] Rows =>
        [
            ("Product Name", App.Name),
            ("Company Name", Unavailable),
            ("Game Identifier", App.Identifier),
            ("Kelbrin Version", Version.KelbrinVersion),
            ("Game Version", Utility.Text.Format("{0} ({1})", Version.GameVersion, Version.InternalGameVersion)),
            ("Resource Version", ResourceVersion),
            ("Application Version", App.Version),
            ("Engine Version", Engine.Version),
            ("Platform", RuntimeInformation.RuntimeIdentifier),
            ("System Language", Device.Language),
            ("Cloud Project Id", Unavailable),
            ("Build Guid", typeof(DebuggerModule).Module.ModuleVersionId),
            ("Target Frame Rate", Clock.TargetFrameRate),
            ("Internet Reachability", Device.Network),
            ("Background Loading Priority", Unavailable),
            ("Is Playing", !App.IsQuitting),
            ("Splash Screen Is Finished", Unavailable),
            ("Run In Background", App.RunInBackground),
            ("Install Name", Unavailable),
            ("Install Mode", Unavailable),
            ("Sandbox Type", Unavailable),
            ("Is Mobile Platform", Device.Profile is not null),
            ("Is Console Platform", false),
            ("Is Editor", false),
            ("Is Debug Build", App.IsDevelopmentBuild),
            ("Is Focused", App.HasFocus),
            ("Is Batch Mode", Drawing.Gpu is null),
        ];

        /// <summary>
        /// The pattern needs a module and a version of at least one character, so a null or empty
        /// version gives "Unknown". Version "1.2" with internal version 7 gives "1.2 (7)".
        /// </summary>
        private string ResourceVersion => _resourceModule is { ApplicableGameVersion: [_, ..] version }
            ? Utility.Text.Format("{0} ({1})", version, _resourceModule.InternalResourceVersion)
            : "Unknown";

        public override void Initialize(params object[] args)
        {
            // Called for its check alone; the module it returns is not kept.
            Require<RootModule>("Base component is invalid.");
            _resourceModule = Require<ResourceModule>("Resource component is invalid.");
        }
    }
}
