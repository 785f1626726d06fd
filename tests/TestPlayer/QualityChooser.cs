/*
 * Hands the level from the scene data to Quality on start.
 */
namespace Vorlan.Tests;

public sealed class QualityChooser : Component
{
    [SceneData] public int Level { get; set; }

    protected override void OnStart() => Quality.Choose(Level);
}
