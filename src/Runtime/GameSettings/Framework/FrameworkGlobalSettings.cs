/*
 * Holds the framework's part of the global settings: the update policy, the server addresses and
 * the naming rules for generated bindings. VorlanEngineSettings owns the instance and
 * SettingsUtils hands it out, so an assignment here is seen by whoever reads next. In the rule
 * list "m_scrollBar" stands before "m_scroll", which also matches its names, so a reader that
 * takes the first match depends on that order.
 */
namespace VorlanEngine;

public sealed class FrameworkGlobalSettings
{
    /// <summary>
    /// Default of the three server addresses below and of UpdateSettings.ResDownLoadPath, so a
    /// change here moves them together.
    /// </summary>
    internal const string LocalServerURL = "http://127.0.0.1:8081";

    /// <summary>
    /// Without the initializer this would be 0, which is no member of AppStageEnum.
    /// </summary>
    [SceneData]
    public AppStageEnum AppStage { get; private set; } = AppStageEnum.Debug;

    [SceneData]
    public UpdateStyle UpdateStyle { get; set; } = UpdateStyle.Force;

    [SceneData]
    public UpdateNotice UpdateNotice { get; set; } = UpdateNotice.Notice;

    /// <summary>The content server's base URL.</summary>
    [SceneData]
    public string ResServerURL { get; set; } = LocalServerURL;

    /// <summary>
    /// SettingsUtils.GetAssetPackageHostURL joins sub-folders to ResServerURL and does not consult
    /// this address.
    /// </summary>
    [SceneData]
    public string FallbackResServerURL { get; set; } = LocalServerURL;

    /// <summary>Where below the base URL each asset package lies.</summary>
    [SceneData]
    public Dictionary<string, string> PackageNameToResSubFolder { get; set; } = [];

    /// <summary>Serves the version file, for a launcher that begins with the WeChat login step.</summary>
    [SceneData]
    public string PlatformHostURL { get; set; } = LocalServerURL;

    [SceneData]
    public string WeChatAppID { get; set; } = string.Empty;

    [SceneData]
    public bool EnableUpdateData { get; set; }

    /// <summary>The naming rules of windows' children, for tools that generate binding code.</summary>
    [SceneData]
    public List<ScriptGenerateRuler> ScriptGenerateRule { get; private set; } =
    [
        new("m_go", nameof(SceneObject)),
        new("m_item", nameof(SceneObject)),
        new("m_tf", nameof(Transform)),
        new("m_rect", nameof(RectangleTransform)),
        new("m_text", nameof(RichTextLabel)),
        new("m_richText", "RichTextItem"),
        new("m_btn", nameof(Button)),
        new("m_img", nameof(Image)),
        new("m_rimg", nameof(RawImage)),
        new("m_scrollBar", nameof(Scrollbar)),
        new("m_scroll", nameof(ScrollView)),
        new("m_input", "RichTextInputField"),
        new("m_grid", nameof(GridLayout)),
        new("m_hlay", nameof(HorizontalLayout)),
        new("m_vlay", nameof(VerticalLayout)),
        new("m_red", "RedNoteBehaviour"),
        new("m_slider", nameof(Slider)),
        new("m_group", nameof(ToggleGroup)),
        new("m_curve", nameof(KeyframedCurve)),
        new("m_canvasGroup", nameof(CanvasGroup)),
    ];
}
