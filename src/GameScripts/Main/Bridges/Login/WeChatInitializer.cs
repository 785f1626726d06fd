public static class WeChatInitializer
{
    private static readonly BridgeLog Log = new("WeChat Initializer");

    [BeforeFirstScene]
    public static void Initialize()
    {
        Log.Info("Initializing WeChat components");
        if (WeChatGameEventHandler.Instance.IsAlive())
            Log.Info("WeChatGameEventHandler initialized successfully");
        else
            Log.Error("Failed to initialize WeChatGameEventHandler");

        try
        {
            WeChatNativeInterface.InitWeChatPayEventListeners();
            Log.Info("WeChat pay event listeners initialized successfully");
        }
        catch (Exception exception)
        {
            Log.Error("Failed to initialize WeChat pay event listeners: " + exception.Message);
        }
    }
}
