namespace Vorlan.Platform;

/// <summary>
/// Takes the body of an answer chunk by chunk, already decoded. The chunks come on pool threads, one at a time, and none
/// comes once the request has ended. The body of an error status never gets here.
/// </summary>
/// <param name="bufferSize">The most bytes that one chunk holds.</param>
public abstract class WebReceiver(int bufferSize) : IDisposable
{
    internal int BufferSize => bufferSize;

    /// <summary>Called when the request is disposed, however it ended.</summary>
    public virtual void Dispose()
    {
    }

    /// <summary>The body, if this receiver keeps it in memory.</summary>
    public abstract byte[]? GetData();

    /// <summary>The body as text, if this receiver keeps it in memory.</summary>
    public abstract string? GetText();

    /// <summary>Sees the head before the first chunk. False ends the request as a processing failure.</summary>
    protected internal virtual bool BeginContent(WebResponseHead head) => true;

    /// <summary>The buffer is reused for the next chunk. False ends the request as a processing failure.</summary>
    protected internal abstract bool ReceiveData(byte[] data, int dataLength);

    /// <summary>Called only when the whole body has been received.</summary>
    protected internal virtual void CompleteContent()
    {
    }

    /// <summary>Why the body was refused, for the request's error.</summary>
    internal virtual string Refusal => "Its receiver refused it.";

    /// <summary>Called on the transfer's thread once no more calls will come, however the answer ended.</summary>
    internal virtual void StopReceiving()
    {
    }
}
