public static class IAPEvent
{
    // No bridge uses these five.
    public const string Initialize = "IAP_Initialize";
    public const string LoadProducts = "IAP_LoadProducts";
    public const string PurchaseResult = "IAP_PurchaseResult";
    public const string ProductsLoaded = "IAP_ProductsLoaded";
    public const string TransactionRestored = "IAP_TransactionRestored";

    public const string InitializeIAP = "InitializeIAP";
    public const string RequestProductInfo = "RequestProductInfo";
    public const string PurchaseProduct = "PurchaseProduct";
    public const string RestorePurchases = "RestorePurchases";
    public const string FinishTransaction = "FinishTransaction";
    public const string CheckTransactionQueue = "CheckTransactionQueue";
    public const string ForceCleanupTransactionQueue = "ForceCleanupTransactionQueue";
    public const string OnIAPPurchaseResult = "OnIAPPurchaseResult";
    public const string OnIAPProductInfo = "OnIAPProductInfo";
    public const string OnIAPProductRequestComplete = "OnIAPProductRequestComplete";
}
