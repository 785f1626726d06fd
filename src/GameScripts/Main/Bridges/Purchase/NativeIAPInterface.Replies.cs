// Each answer goes out as a bus event and then as the static event of the same meaning.
// The three methods that end in "Internal" are where a real purchase service would call in.
public static partial class NativeIAPInterface
{
    public delegate void PurchaseResultCallback(string productId, string receipt, string error);

    public delegate void ProductInfoCallback(
        string productId, string title, string description, string price, string currencyCode);

    public delegate void ProductRequestCompleteCallback(bool success, string error);

    public static event PurchaseResultCallback? OnPurchaseResult;

    public static event ProductInfoCallback? OnProductInfo;

    public static event ProductRequestCompleteCallback? OnProductRequestComplete;

    public static void OnPurchaseResultInternal(string productId, string receipt, string error)
    {
        Log.Info($"购买结果回调: {productId}, 错误: {error}");
        SendPurchaseResult(productId, receipt, error);
    }

    public static void OnProductInfoInternal(
        string productId, string title, string description, string price, string currencyCode)
    {
        Log.Info($"产品信息回调: {productId}, 价格: {price}");
        SendProductInfo(productId, title, description, price, currencyCode);
    }

    public static void OnProductRequestCompleteInternal(bool success, string error)
    {
        Log.Info($"产品请求完成回调: {success}, 错误: {error}");
        SendRequestComplete(success, error);
    }

    private static void SendPurchaseResult(string productId, string receipt, string error)
    {
        GameEvent.Send(IAPEvent.OnIAPPurchaseResult, productId, receipt, error);
        OnPurchaseResult?.Invoke(productId, receipt, error);
    }

    private static void SendProductInfo(string productId, string title, string description, string price, string currencyCode)
    {
        GameEvent.Send(IAPEvent.OnIAPProductInfo, productId, title, description, price, currencyCode);
        OnProductInfo?.Invoke(productId, title, description, price, currencyCode);
    }

    private static void SendRequestComplete(bool success, string error)
    {
        GameEvent.Send(IAPEvent.OnIAPProductRequestComplete, success, error);
        OnProductRequestComplete?.Invoke(success, error);
    }
}
