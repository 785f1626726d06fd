using System.Text.Json;

namespace GameMain;

/// <summary>The other entrance: registers with WeChat, and asks the platform host where this version's packages are.</summary>
public class ProcedureWXLogin : ProcedureBase
{
    private const string VersionFile = "tolm_game/game_version.json";
    private const float TimeoutSeconds = 5;

    /// <summary>The packages whose sub-folders the version file names.</summary>
    private static readonly string[] VersionFilePackages = ["DefaultPackage", VideoPackage];

    public static string WeChatAppID => Settings.WeChatAppID;

    public override bool UseNativeDialog => true;

    private static FrameworkGlobalSettings Settings => SettingsUtils.FrameworkGlobalSettings;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        StandShortOfTheGame();
        Show("正在登录...");
        InitWeChatSDK();
        Login().Forget();
    }

    private static void InitWeChatSDK()
    {
        EngineConsole.Info($"[WeChat SDK] 初始化微信SDK，平台: {SettingsUtils.GetPlatformName()}");
        try
        {
            EngineConsole.Info("[WeChat SDK] Android平台 - 开始初始化微信SDK");
            using var activity = Java.CurrentActivity();
            using var factory = Java.FindClass("com.tencent.mm.opensdk.openapi.WXAPIFactory");
            using var api = factory.Invoke<JavaHandle>("createWXAPI", activity, WeChatAppID, true);
            var isRegistered = api.Invoke<bool>("registerApp", WeChatAppID);
            EngineConsole.Info($"[WeChat SDK] Android平台 - 微信SDK初始化完成，注册结果: {isRegistered}");
        }
        catch (Exception exception)
        {
            EngineConsole.Error("[WeChat SDK] Android平台 - 微信SDK初始化失败: " + exception.Message);
        }
    }

    private async Task Login()
    {
        var reply = await RequestVersionFile().WaitAsync(Leaving);
        try
        {
            InitGameVersionData(reply);
        }
        catch (Exception exception)
        {
            EngineConsole.Error("解析版本信息时发生异常: " + exception.Message);
        }

        MoveOn<ProcedureInitPackage>();
    }

    private static async Task<string> RequestVersionFile()
    {
        try
        {
            return await Utility.Http.Get($"{Settings.PlatformHostURL.TrimEnd('/')}/{VersionFile}", TimeoutSeconds);
        }
        catch (Exception exception)
        {
            EngineConsole.Error("请求版本信息失败: " + exception.Message);
            return string.Empty;
        }
    }

    private static void InitGameVersionData(string text)
    {
        if (ReadVersionFile(text) is not { } file)
        {
            EngineConsole.Error("版本信息解析失败，JSON格式错误");
            return;
        }

        EngineConsole.Info("收到版本配置数据: " + text);
        if (file.GetValueOrDefault("CDN") is not { } server)
        {
            EngineConsole.Error("API响应中未找到CDN配置");
            return;
        }

        Settings.ResServerURL = server.EndsWith('/') ? server : server + "/";
        var platform = SettingsUtils.GetPlatformName();
        EngineConsole.Info("当前平台: " + platform);
        foreach (var package in VersionFilePackages)
            EngineConsole.Info($"查找{package}配置: {package}_{App.Version}_{platform}");
        foreach (var package in VersionFilePackages)
            ChooseSubFolder(file, package, platform);
        Settings.FallbackResServerURL = Settings.ResServerURL;
        EngineConsole.Info("CDN配置完成 - 地址: " + Settings.ResServerURL);
    }

    /// <summary>
    /// The members that this launcher reads, or null when the text is no JSON object. Others may hold anything, so that
    /// the file can serve other readers too; a member of ours that is not a string or null raises.
    /// </summary>
    private static Dictionary<string, string?>? ReadVersionFile(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return null;

        var platform = SettingsUtils.GetPlatformName();
        HashSet<string> ours = ["CDN"];
        foreach (var package in VersionFilePackages)
            ours.UnionWith([$"{package}_{App.Version}", $"{package}_{App.Version}_{platform}"]);
        var file = new Dictionary<string, string?>();
        foreach (var member in document.RootElement.EnumerateObject())
            if (ours.Contains(member.Name))
                file[member.Name] = member.Value.GetString();
        return file;
    }

    private static void ChooseSubFolder(Dictionary<string, string?> file, string package, string platform)
    {
        var key = $"{package}_{App.Version}";
        if (file.GetValueOrDefault($"{key}_{platform}") is { } own)
        {
            Settings.PackageNameToResSubFolder[package] = own;
            EngineConsole.Info($"{package}路径({platform}): {own}");
            return;
        }

        EngineConsole.Error($"未找到{platform}平台的{package}配置: {key}_{platform}");
        if (file.GetValueOrDefault(key) is { } shared)
        {
            Settings.PackageNameToResSubFolder[package] = shared;
            EngineConsole.Warning($"使用通用{package}配置: {shared}");
        }
    }
}
