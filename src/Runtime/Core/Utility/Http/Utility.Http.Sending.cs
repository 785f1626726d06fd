namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        private const string SendingTag = "[SendWebRequestWithStatusCode] ";
        private const int DumpThreshold = 20000;

        /// <inheritdoc cref="SendWebRequestWithStatusCode"/>
        public static Task<string> SendWebRequest(WebRequest request, CancellationTokenSource cancellation) =>
            TextOf(SendWebRequestWithStatusCode(request, cancellation));

        /// <summary>Sends a prepared request and disposes it. Cancelling gives an empty answer, not an error.</summary>
        public static async Task<HttpRequestResult> SendWebRequestWithStatusCode(
            WebRequest request, CancellationTokenSource cancellation)
        {
            using (request)
            {
                if (!await request.SendUnlessCancelled(cancellation.Token))
                {
                    var message = $"HttpPost {request.Url} be canceled!";
                    Log.Warning(message);
                    return new() { ResponseText = "", ErrorMessage = message };
                }

                var (status, bytes, text) = (request.Response.StatusCode, request.Bytes, request.Text);
                if (request.Response.Length is { } declared and <= int.MaxValue && declared != bytes.Length)
                    ReportLengthMismatch(declared, bytes.Length);
                if (bytes.Length > DumpThreshold && request.Url.Contains("GetPlayerGameData", StringComparison.Ordinal))
                    await Dump(bytes, text);
                return new() { ResponseText = text, StatusCode = status, IsSuccess = true, ErrorMessage = "" };
            }
        }

        private static async Task<string> TextOf(Task<HttpRequestResult> sending) => (await sending).ResponseText ?? "";

        private static void ReportLengthMismatch(long declared, int received)
        {
            EngineConsole.Error(SendingTag + "警告：数据可能不完整！");
            EngineConsole.Error($"  - 声明长度: {declared} bytes");
            EngineConsole.Error($"  - 实际接收: {received} bytes");
            EngineConsole.Error($"  - 差异: {declared - received} bytes");
        }

        private static async Task Dump(byte[] bytes, string text)
        {
            try
            {
                var folder = Directory.CreateDirectory(System.IO.Path.Combine(AppFolders.PersistentData, "HttpDebug"));
                var stem = System.IO.Path.Combine(folder.FullName, $"response_{Clock.Now:yyyyMMdd_HHmmss}");
                await System.IO.File.WriteAllBytesAsync(stem + ".bin", bytes);
                await System.IO.File.WriteAllTextAsync(stem + ".json", text);
            }
            catch (Exception error)
            {
                EngineConsole.Error(SendingTag + "保存调试文件失败: " + PlayerText.Of(error.Message));
            }
        }
    }
}
