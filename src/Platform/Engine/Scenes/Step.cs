namespace Vorlan.Platform;

/// <summary>The steps that the engine sends to many components at once. Each is named like its method, less the "On".</summary>
internal enum Step
{
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Gui,
    Pause,
    Focus,
    Quit,
}
