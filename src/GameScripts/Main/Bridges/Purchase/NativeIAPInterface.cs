/// <summary>
/// The bridge to the in-app purchase service. This platform has none, so every request is answered at once with simulated
/// data, and those that would need the service only log.
/// </summary>
public static partial class NativeIAPInterface
{
    private static readonly BridgeLog Log = new("NativeIAP");

    public static void InitializeIAP()
    {
        Log.Info("初始化原生IAP系统");
        StartListening();
        Log.Warning("当前平台不支持原生IAP，使用模拟模式");
        SendRequestComplete(true, "");
    }

    /// <summary>Describes each product in order, then reports completion. No array counts as an empty one.</summary>
    public static void RequestProductInfo(string[]? productIds)
    {
        productIds ??= [];
        Log.Info($"请求产品信息，产品数量: {productIds.Length}");
        Log.Warning("当前平台不支持原生IAP，使用模拟数据");
        foreach (var (index, productId) in productIds.Index())
            SendProductInfo(productId, $"Test Product {index + 1}", $"This is a test product {index + 1}", "$0.99", "USD");
        SendRequestComplete(true, "");
    }

    public static void PurchaseProductWithAppAccountToken(string productId, string appAccountToken)
    {
        Log.Info("购买产品: " + productId);
        Log.Warning("当前平台不支持原生IAP，模拟购买成功（忽略AppAccountToken）");
        SendPurchaseResult(productId, Convert.ToBase64String("mock_receipt_data"u8), "");
    }

    public static void RestorePurchases()
    {
        Log.Info("恢复购买");
        Log.Warning("当前平台不支持原生IAP，恢复购买功能不可用");
    }

    public static void FinishTransaction(string transactionId)
    {
        Log.Info("完成交易: " + transactionId);
        Log.Warning("当前平台不支持原生IAP，交易自动完成");
    }

    public static void CheckTransactionQueue()
    {
        Log.Info("检查交易队列状态");
        Log.Info("编辑器模式：模拟队列检查完成");
    }

    public static void ForceCleanupTransactionQueue()
    {
        Log.Info("强制清理交易队列");
        Log.Info("编辑器模式：模拟强制清理完成");
    }
}
