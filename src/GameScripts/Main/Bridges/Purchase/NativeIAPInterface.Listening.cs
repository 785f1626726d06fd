using System.Reflection;

public static partial class NativeIAPInterface
{
    private static readonly (string, Delegate)[] Listeners =
    [
        (IAPEvent.InitializeIAP, InitializeIAP),
        (IAPEvent.RequestProductInfo, RequestProductInfo),
        (IAPEvent.PurchaseProduct, HandlePurchaseProductEvent),
        (IAPEvent.RestorePurchases, RestorePurchases),
        (IAPEvent.FinishTransaction, FinishTransaction),
        (IAPEvent.CheckTransactionQueue, CheckTransactionQueue),
        (IAPEvent.ForceCleanupTransactionQueue, ForceCleanupTransactionQueue),
    ];

    private static bool _isListening;

    public static void StartListening()
    {
        if (_isListening)
        {
            Log.Info("已在监听GameEvent，跳过重复注册");
            return;
        }

        Log.Info("开始监听来自热更新代码的GameEvent");
        RegisterListenerTypesToSafeSystem();
        BridgeListeners.Add(Listeners);
        _isListening = true;
        Log.Info("GameEvent监听已启动");
    }

    public static void StopListening()
    {
        if (!_isListening)
        {
            Log.Info("未在监听GameEvent，跳过移除操作");
            return;
        }

        Log.Info("停止监听GameEvent");
        BridgeListeners.Remove(Listeners);
        _isListening = false;
        Log.Info("GameEvent监听已停止");
    }

    /// <summary>Tells the game logic's registry, if one is loaded, the argument type of each typed request.</summary>
    public static void RegisterListenerTypesToSafeSystem()
    {
        if (AppDomain.CurrentDomain.GetAssemblies().Select(FindSafeSystem).FirstOrDefault(type => type != null) is not { } system)
        {
            Log.Warning("无法找到SafeGameEventSystem，跳过类型注册");
            return;
        }

        try
        {
            if (system.GetMethod("RegisterListenerType", [typeof(string), typeof(Type)]) is not { } register)
            {
                Log.Warning("找到SafeGameEventSystem但无法找到RegisterListenerType方法");
                return;
            }

            Log.Info("找到SafeGameEventSystem，开始注册监听器类型");
            register.Invoke(null, [IAPEvent.PurchaseProduct, typeof(object)]);
            register.Invoke(null, [IAPEvent.RequestProductInfo, typeof(string[])]);
            register.Invoke(null, [IAPEvent.FinishTransaction, typeof(string)]);
            Log.Info("成功注册监听器类型到SafeGameEventSystem");
        }
        catch (Exception exception)
        {
            Log.Warning("注册监听器类型到SafeGameEventSystem失败: " + exception.Message);
        }
    }

    private static Type? FindSafeSystem(Assembly assembly)
    {
        try
        {
            return assembly.GetType("GameLogic.Payment.SafeGameEventSystem");
        }
        catch (Exception exception)
        {
            Log.Warning($"在程序集 {assembly.FullName} 中查找SafeGameEventSystem失败: {exception.Message}");
            return null;
        }
    }
}
