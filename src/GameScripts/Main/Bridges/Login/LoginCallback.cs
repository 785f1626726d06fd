using System.Globalization;

/// <summary>Turns the Java side's answer to a login, key=value pairs joined by "&amp;", into the login's reply event.</summary>
internal sealed class LoginCallback(BridgeLog log, string appName, string replyEvent)
{
    public void Receive(string? result)
    {
        log.Info($"========== Android{appName}回调收到 ==========");
        log.Info("Android平台回调成功接收！");
        log.Info($"接收时间: {Clock.Now}");
        if (string.IsNullOrEmpty(result))
        {
            log.Error("Android回调数据为空");
            return;
        }

        try
        {
            var pairs = ReadPairs(result);
            var authCode = pairs.GetValueOrDefault("code", "");
            var state = pairs.GetValueOrDefault("state", "");
            var errStr = pairs.GetValueOrDefault("errStr", "");
            var errCode = ErrorCode(pairs.GetValueOrDefault("errCode"), authCode);
            log.Info($"解析结果 - ErrCode: {errCode}, State: {state}, ErrStr: {errStr}");
            Forward(errCode, authCode, state, errStr);
        }
        catch (Exception exception)
        {
            log.Error("Android回调数据解析失败: " + exception.Message);
        }
    }

    public void Forward(int errCode, string authCode, string state, string errStr)
    {
        log.Info($"Forwarding auth callback - ErrCode: {errCode}, State: {state}, ErrStr: {errStr}");
        GameEvent.Send(replyEvent, errCode, authCode, state, errStr);
        log.Info("Auth callback forwarded successfully");
    }

    private Dictionary<string, string> ReadPairs(string result)
    {
        var parts = result.Split('&');
        log.Info($"解析到 {parts.Length} 个参数");
        var pairs = new Dictionary<string, string>();
        foreach (var part in parts)
        {
            if (part.Split('=', 2) is not [var key, var value])
                continue;
            pairs[key] = value;
            log.Info("参数: " + key);
        }
        return pairs;
    }

    /// <summary>A damaged answer must not pass for success: with no error code, only a login code proves it.</summary>
    private static int ErrorCode(string? text, string authCode)
    {
        if (text == null)
            return authCode.Length > 0 ? 0 : -1;
        return int.TryParse(text, CultureInfo.InvariantCulture, out var errCode) ? errCode : -1;
    }
}
