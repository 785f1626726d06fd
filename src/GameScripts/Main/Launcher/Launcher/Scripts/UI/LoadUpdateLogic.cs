namespace GameMain;

/// <summary>
/// What the progress window listens to. The launcher raises only <see cref="DownProgressAction"/>, with 0 to 1.
/// </summary>
public sealed class LoadUpdateLogic
{
    public static LoadUpdateLogic Instance { get; } = new();

    public Action<int>? DownloadCompleteAction { get; set; }

    public Action<float>? DownProgressAction { get; set; }

    public Action<bool>? UnpackedCompleteAction { get; set; }

    public Action<float>? UnpackedProgressAction { get; set; }

    public Action? StartLoadAssemblyAction { get; set; }
}
