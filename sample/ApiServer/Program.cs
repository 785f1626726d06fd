// The least API server that the video cache needs: it signs access URLs, and serves the videos to those who hold one.
using System.Net;
using System.Security.Cryptography;
using System.Text;

// The client uses a URL for thirty minutes, whatever it is told.
var minutes = 60;
// Needs an existing folder and a port from 0 to 65535. Without a third argument the minutes stay
// at 60.
if (args is not [var folder, var portText, .. var rest] || !Directory.Exists(folder) || !ushort.TryParse(portText, out var port)
    || !(rest is [] || (rest is [var minutesText] && int.TryParse(minutesText, out minutes))))
{
    Console.Error.WriteLine("Usage: ApiServer VIDEO_FOLDER PORT [MINUTES_A_URL_IS_GOOD]");
    return 2;
}

// Listed once, so a video added later is unknown until a restart.
var videos = Directory.GetFiles(Path.GetFullPath(folder), "*.mp4").ToDictionary(path => Path.GetFileName(path));
// A new key at each start makes URLs signed before a restart fail with 403.
var key = RandomNumberGenerator.GetBytes(32);
var builder = WebApplication.CreateSlimBuilder();
builder.Logging.ClearProviders();
builder.WebHost.ConfigureKestrel(server => server.Listen(IPAddress.Loopback, port));
// Keeps names as written: the default policy would send AccessURL as accessURL.
builder.Services.ConfigureHttpJsonOptions(json => json.SerializerOptions.PropertyNamingPolicy = null);
var app = builder.Build();

app.MapPost("/v1/game/file/access_url", (AccessRequest asked, HttpRequest request) =>
{
    // Only the last part of the path counts, so Videos/a.mp4 asks for a.mp4. A refusal shows in
    // the body's code, while the HTTP status stays 200.
    var name = Path.GetFileName(asked.FilePath ?? "");
    if (!videos.ContainsKey(name))
        return Results.Json(new { success = false, msg = "There is no such video.", code = 404, data = new { } });

    var expires = DateTimeOffset.UtcNow.AddMinutes(minutes).ToUnixTimeSeconds();
    var url = $"{request.Scheme}://{request.Host}/videos/{Uri.EscapeDataString(name)}"
        + $"?expires={expires}&signature={Sign(name, expires)}";
    return Results.Json(new { success = true, msg = "", code = 200, data = new { AccessURL = url, ExpireTime = expires } });
});

// The signature is checked before the lookup. Only names found in the dictionary get signed, so
// videos[name] has an entry whenever the check passes.
app.MapMethods("/videos/{name}", ["GET", "HEAD"], (string name, long expires, string signature) =>
    expires >= DateTimeOffset.UtcNow.ToUnixTimeSeconds()
    && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(signature), Encoding.UTF8.GetBytes(Sign(name, expires)))
        ? Results.File(videos[name], "video/mp4", enableRangeProcessing: true)
        : Results.StatusCode(StatusCodes.Status403Forbidden));

try
{
    // Starting apart from waiting lets a port that cannot be bound be reported here, and the
    // address be printed only once it is served.
    await app.StartAsync();
}
catch (IOException)
{
    Console.Error.WriteLine($"ApiServer: port {port} is taken.");
    return 1;
}

Console.WriteLine($"Serving the API at {app.Urls.Single()}");
await app.WaitForShutdownAsync();
return 0;

// Signs text such as "1000:a.mp4", so changing either the time or the name spoils the signature.
// The result is 64 lowercase hex digits.
string Sign(string name, long expires) =>
    Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{expires}:{name}")));

internal sealed record AccessRequest(string? FilePath);
