namespace GameMain;

/// <summary>The names that <see cref="UILoadMgr"/> knows the loading windows by.</summary>
public static class UIDefine
{
    public const string UILoadUpdate = "UILoadUpdate";
    public const string UILoadTip = "UILoadTip";
}
