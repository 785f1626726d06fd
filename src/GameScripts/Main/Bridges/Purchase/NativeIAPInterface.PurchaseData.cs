using System.Globalization;

// Purchase data is of the game logic's own types, which the launcher cannot reference, so it is read by member name.
public static partial class NativeIAPInterface
{
    /// <summary>Buys what the data names. Data without a product id or an account token is logged and not answered.</summary>
    public static void HandlePurchaseProductEvent(object? purchaseData)
    {
        try
        {
            Log.Info("处理购买事件，数据类型: " + (purchaseData?.GetType().Name ?? "null"));
            if (ReadPurchase(purchaseData) is not { } purchase)
                return;
            if (string.IsNullOrEmpty(purchase.ProductId))
            {
                Log.Error("ProductId为空，无法执行购买");
                return;
            }

            Log.Info("准备执行购买: " + purchase);
            if (string.IsNullOrEmpty(purchase.Token))
            {
                Log.Error("AppAccountToken为空，拒绝执行购买 - 所有购买必须包含订单关联信息");
                return;
            }

            Log.Info("使用AppAccountToken方式执行购买");
            PurchaseProductWithAppAccountToken(purchase.ProductId, purchase.Token);
        }
        catch (Exception exception)
        {
            Log.Error($"处理购买事件时发生异常: {exception.Message}\n{exception.StackTrace}");
        }
    }

    public static bool HasProperty(object? target, string name) => target?.GetType().GetProperty(name) != null;

    /// <summary>A public property's value, converted if need be; the default when it is missing or does not convert.</summary>
    public static T? GetPropertyValue<T>(object? target, string name)
    {
        try
        {
            return target?.GetType().GetProperty(name)?.GetValue(target) switch
            {
                null => default,
                T value => value,
                var other when typeof(T) == typeof(string) => (T?)(object?)other.ToString(),
                var other => (T)Convert.ChangeType(other, typeof(T), CultureInfo.InvariantCulture),
            };
        }
        catch (Exception exception)
        {
            Log.Error($"获取属性值失败: {name}, 错误: {exception.Message}");
            return default;
        }
    }

    /// <summary>What the object's <c>GetParameter&lt;string&gt;(name)</c> answers; null when it has no such method.</summary>
    public static string? GetParameterFromObject(object? target, string name)
    {
        try
        {
            return target?.GetType().GetMethod("GetParameter") is { IsGenericMethodDefinition: true } method
                ? method.MakeGenericMethod(typeof(string)).Invoke(target, [name]) as string
                : null;
        }
        catch (Exception exception)
        {
            Log.Warning($"无法通过GetParameter获取参数 {name}: {exception.Message}");
            return null;
        }
    }

    private static Purchase? ReadPurchase(object? data)
    {
        switch (data)
        {
            case null:
                Log.Error("购买数据为空，无法处理");
                return null;
            case string productId:
                Log.Info("处理旧格式购买事件: " + productId);
                return new Purchase(productId, null, null);
            case var _ when HasProperty(data, "PrimaryParameter"):
                Log.Info("处理新格式购买事件");
                return Read("新格式数据解析: ", "PrimaryParameter", GetParameterFromObject);
            case var _ when HasProperty(data, "ProductId"):
                Log.Info("处理匿名对象格式购买事件");
                return Read("匿名对象数据解析: ", "ProductId", GetPropertyValue<string>);
            default:
                Log.Error("不支持的购买数据格式: " + data.GetType().Name);
                return null;
        }

        Purchase Read(string logPrefix, string productProperty, Func<object, string, string?> detail)
        {
            var productId = GetPropertyValue<string>(data, productProperty);
            var purchase = new Purchase(productId, detail(data, "AppAccountToken"), detail(data, "OrderId"));
            Log.Info(logPrefix + purchase);
            return purchase;
        }
    }

    private sealed record Purchase(string? ProductId, string? Token, string? OrderId)
    {
        /// <summary>Safe to log: it leaves the token out.</summary>
        public override string ToString() =>
            $"ProductId='{ProductId}'" + (string.IsNullOrEmpty(OrderId) ? "" : $", OrderId='{OrderId}'");
    }
}
