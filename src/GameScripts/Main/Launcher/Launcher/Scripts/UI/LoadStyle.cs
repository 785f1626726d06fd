using System.Text.Json;
using System.Text.Json.Serialization;

namespace GameMain;

/// <summary>Labels and orders the message box's buttons. The table of styles comes with the template, or from a URL.</summary>
public class LoadStyle : Component
{
    private const string FileScheme = "file://";

    private static readonly JsonSerializerOptions TableFormat = new() { Converters = { new JsonStringEnumConverter() } };

    [SceneData] private Button? _btn_ignore = null;
    [SceneData] private Button? _btn_update = null;
    [SceneData] private Button? _btn_package = null;
    [SceneData] private TextLabel? _label_ignore = null;
    [SceneData] private TextLabel? _label_update = null;
    [SceneData] private TextLabel? _label_package = null;
    [SceneData] private Dictionary<StyleEnum, Dictionary<BtnEnum, StyleItem>>? _loadConfig;

    public enum StyleEnum
    {
        Style_Default = 0,
        Style_QuitApp = 1,
        Style_RestartApp = 2,
        Style_Retry = 3,
        Style_StartUpdate_Notice = 4,
        Style_DownLoadApk = 5,
        Style_Clear = 6,
        Style_DownZip = 7,
    }

    public enum BtnEnum
    {
        BtnOK = 0,
        BtnIgnore = 1,
        BtnOther = 2,
    }

    /// <summary>A button's place among its siblings.</summary>
    public enum Alignment
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    /// <summary>Makes a URL of a path in the persistent-data folder, and leaves any other as it is.</summary>
    public static string SetFilePath(string path) =>
        path.StartsWith(AppFolders.PersistentData, StringComparison.Ordinal) ? FileScheme + path : path;

    /// <summary>Replaces the table with the JSON at that path or URL, unless that is empty.</summary>
    public async Task InitConfigDic(string url)
    {
        // Not read as a Uri: SetFilePath escapes nothing, so a '#' or a '%' is part of the path.
        var path = url.StartsWith(FileScheme, StringComparison.Ordinal) ? url[FileScheme.Length..] : url;
        var text = await (path.Contains("://") ? Utility.Http.Get(url) : File.ReadAllTextAsync(path));
        if (!string.IsNullOrEmpty(text))
            _loadConfig = JsonSerializer.Deserialize<Dictionary<StyleEnum, Dictionary<BtnEnum, StyleItem>>>(text, TableFormat);
    }

    public void SetStyle(StyleEnum style)
    {
        if (style == StyleEnum.Style_Default)
            return;
        if (_loadConfig is null)
        {
            Log.Error("LoadConfig is null");
        }
        else if (_loadConfig.GetValueOrDefault(style) is { } items)
        {
            foreach (var (button, item) in items)
                Apply(button, item);
        }
        else
        {
            Log.Error("LoadConfig, Can not find type:{0},please check it", style);
        }
    }

    protected override void OnCreate()
    {
        _label_ignore?.Text = LoadText.Instance.Label_Btn_Ignore;
        _label_update?.Text = LoadText.Instance.Label_Btn_Update;
        _label_package?.Text = LoadText.Instance.Label_Btn_Package;
    }

    private void Apply(BtnEnum which, StyleItem item)
    {
        var (button, label) = which switch
        {
            BtnEnum.BtnOK => (_btn_update, _label_update),
            BtnEnum.BtnIgnore => (_btn_ignore, _label_ignore),
            BtnEnum.BtnOther => (_btn_package, _label_package),
            _ => (null, null),
        };
        label?.Text = item.Desc;
        button?.SceneObject.Active = item.Show;
        if (Enum.IsDefined(item.Align))
            button?.Transform.SiblingIndex = (int)item.Align;
    }

    public sealed class StyleItem
    {
        [SceneData] public Alignment Align { get; set; }

        [SceneData] public bool Show { get; set; }

        [SceneData] public string Desc { get; set; } = string.Empty;
    }
}
