public static class QQEventConst
{
    public const string OnQQAuthResult = "OnQQAuthResult";
    public const string InitQQSDK = "InitQQSDK";
    public const string CheckQQInstalled = "CheckQQInstalled";
    public const string SendQQAuth = "SendQQAuth";
}
