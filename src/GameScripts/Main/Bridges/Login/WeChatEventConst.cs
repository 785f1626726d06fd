public static class WeChatEventConst
{
    public const string OnWeChatAuthResult = "OnWeChatAuthResult";
    public const string InitWeChatSDK = "InitWeChatSDK";
    public const string CheckWeChatInstalled = "CheckWeChatInstalledForAuth";
    public const string SendWeChatAuth = "SendWeChatAuth";
}
