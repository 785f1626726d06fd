/*
 * Shows the quality settings and lets the user pick another level. The base class opens the first
 * section and calls DrawContent, which adds the toggle and the choice of level below the current
 * level's name. Three more sections with rendering, shadow and other settings follow.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class QualityInformationWindow() : InformationWindow("Quality Level")
    {
        /// <summary>
        /// Lives only as long as the window object and starts out false; it is passed on when a
        /// level is chosen.
        /// </summary>
        private bool m_ApplyExpensiveChanges;

        protected override (string, object?)[] Rows => [("Current Quality Level", Quality.LevelName)];

        /// <summary>
        /// A property and not a stored array, so that Quality.Settings is read again at each
        /// drawing.
        /// </summary>
        private static (string, object?)[] RenderingRows =>
        [
            ("Active Color Space", "Gamma"),
            ("Desired Color Space", "Gamma"),
            ("Max Queued Frames", Unavailable),
            ("Pixel Light Count", Quality.Settings.LightCount),
            ("Master Texture Limit", Quality.Settings.SkippedMipmaps),
            ("Anisotropic Filtering", false),
            ("Anti Aliasing", Quality.Settings.AntiAliasingSamples),
            ("Soft Particles", Quality.Settings.SoftParticles),
            ("Soft Vegetation", false),
            ("Realtime Reflection Probes", Quality.Settings.LiveReflections),
            ("Billboards Face Camera Position", Quality.Settings.BillboardsFaceCamera),
            ("Resolution Scaling Fixed DPI Factor", Unavailable),
            ("Texture Streaming Enabled", false),
            ("Texture Streaming Add All Cameras", false),
            ("Texture Streaming Memory Budget", Unavailable),
            ("Texture Streaming Renderers Per Frame", Unavailable),
            ("Texture Streaming Max Level Reduction", Unavailable),
            ("Texture Streaming Max File IO Requests", Unavailable),
        ];

        /// <summary>
        /// Only the shadow quality comes from the settings; the other rows are unavailable.
        /// </summary>
        private static (string, object?)[] ShadowRows =>
        [
            ("Shadowmask Mode", Unavailable),
            ("Shadow Quality", Quality.Settings.Shadows),
            ("Shadow Resolution", Unavailable),
            ("Shadow Projection", Unavailable),
            ("Shadow Distance", Unavailable),
            ("Shadow Near Plane Offset", Unavailable),
            ("Shadow Cascades", Unavailable),
            ("Shadow Cascade 2 Split", Unavailable),
            ("Shadow Cascade 4 Split", Unavailable),
        ];

        /// <summary>
        /// The VSync row shows RefreshesPerFrame, a number and not an on/off state.
        /// </summary>
        private static (string, object?)[] OtherRows =>
        [
            ("Skin Weights", Unavailable),
            ("VSync Count", Quality.Settings.RefreshesPerFrame),
            ("LOD Bias", Unavailable),
            ("Maximum LOD Level", Unavailable),
            ("Particle Raycast Budget", Unavailable),
            ("Async Upload Time Slice", Unavailable),
            ("Async Upload Buffer Size", Unavailable),
            ("Async Upload Persistent Buffer", false),
        ];

        protected override void OnDrawScrollableWindow()
        {
            // Runs first and closes its section before it returns, so the sections below stand
            // beside it and not inside it. A new level is also chosen in here, before the settings
            // below are read.
            base.OnDrawScrollableWindow();
            using (Section("Rendering Information"))
                DrawRows(RenderingRows);
            using (Section("Shadows Information"))
                DrawRows(ShadowRows);
            using (Section("Other Information"))
                DrawRows(OtherRows);
        }

        protected override void DrawContent()
        {
            base.DrawContent();
            // Comes before the choice, so that a level picked in this pass goes with the toggle's
            // latest state.
            m_ApplyExpensiveChanges = Gui.Toggle(m_ApplyExpensiveChanges, "Apply expensive changes on quality level change.");
            var level = Gui.Choice(Quality.Level, Quality.LevelNames, columns: 3);
            // This runs in every pass, so the comparison keeps Choose from being called again and
            // again for the level already in use.
            if (level != Quality.Level)
                Quality.Choose(level, m_ApplyExpensiveChanges);
        }
    }
}
