using System.Buffers;
using System.IO.Compression;

namespace Vorlan.Platform;

/// <summary>The part of a web request that runs on pool threads: from the socket to the receiver.</summary>
internal sealed class WebTransfer(HttpRequestMessage message, WebReceiver receiver)
{
    private const int ErrorBodyLimit = 1024 * 1024;

    private readonly CancellationTokenSource _stop = new();
    private readonly Lock _receiving = new();

    public WebResponseHead Head { get; private set; } = WebResponseHead.None;

    /// <summary>Who has the body: the request's receiver, or for an error status one in memory.</summary>
    public WebReceiver Receiver { get; private set; } = receiver;

    /// <summary>When this returns, the receiver is not being called and never will be again.</summary>
    public void Stop()
    {
        _stop.Cancel();
        _receiving.Enter();
        _receiving.Exit();
    }

    /// <summary>Never raises: every failure is an outcome with its text.</summary>
    public async Task<(WebOutcome Outcome, string? Error)> Run()
    {
        try
        {
            using var response =
                await WebConnections.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _stop.Token);
            Head = new(response);
            if (Head.StatusCode < 400)
                return await ReadBody(response) ? (WebOutcome.Success, null) : Unprocessed(Receiver.Refusal);

            Receiver = new MemoryReceiver(ErrorBodyLimit);
            // The status says it all; a broken explanation does not change it.
            await ((Task)ReadBody(response)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return (WebOutcome.ErrorStatus, $"HTTP {Head.StatusCode} {response.ReasonPhrase}".TrimEnd());
        }
        catch (InvalidDataException error)
        {
            return Unprocessed(error.Message);
        }
        catch (Exception error)
        {
            return (WebOutcome.ConnectionFailure, $"The connection failed: {error.GetBaseException().Message}");
        }
        finally
        {
            Receiver.StopReceiving();
        }
    }

    private static (WebOutcome, string) Unprocessed(string reason) =>
        (WebOutcome.ProcessingFailure, $"The answer could not be processed. {reason}");

    private async Task<bool> ReadBody(HttpResponseMessage response)
    {
        if (!Deliver(() => Receiver.BeginContent(Head)))
            return false;

        await using var body = Decode(await response.Content.ReadAsStreamAsync(_stop.Token));
        var buffer = ArrayPool<byte>.Shared.Rent(Receiver.BufferSize);
        try
        {
            var length = 0;
            var receive = () => Receiver.ReceiveData(buffer, length);
            while ((length = await body.ReadAsync(buffer.AsMemory(0, Receiver.BufferSize), _stop.Token)) > 0)
                if (!Deliver(receive))
                    return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        return Deliver(() =>
        {
            Receiver.CompleteContent();
            return true;
        });
    }

    // A compressed body that ends early raises only because the build turns strict validation on.
    private Stream Decode(Stream body) => Head.Encoding switch
    {
        _ when message.Method == HttpMethod.Head => body,
        null => body,
        "gzip" => new GZipStream(body, CompressionMode.Decompress),
        "deflate" => new ZLibStream(body, CompressionMode.Decompress),
        var other => throw new InvalidDataException($"The content encoding '{other}' is unknown."),
    };

    private bool Deliver(Func<bool> call)
    {
        lock (_receiving)
        {
            _stop.Token.ThrowIfCancellationRequested();
            try
            {
                return call();
            }
            catch (Exception error)
            {
                // A receiver's full disk must not pass for a broken connection.
                throw new InvalidDataException(error.Message, error);
            }
        }
    }
}
