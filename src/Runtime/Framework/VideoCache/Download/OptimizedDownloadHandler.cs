namespace VorlanEngine;

/// <summary>Writes the body of one GET straight to a file, provided that it is the part of the file that was asked for.</summary>
internal sealed class OptimizedDownloadHandler : WebReceiver
{
    private const int DOWNLOAD_BUFFER_SIZE = 1024 * 1024;
    private const string Tag = "[OptimizedDownloadHandler] ";

    private readonly FileStream _fileStream;
    private readonly long _totalSize;
    private long _downloadedBytes;
    private long _end = long.MaxValue;

    /// <param name="resumePosition">The length of the file to go on with, or 0 to start it afresh.</param>
    /// <param name="totalSize">The file is never let grow beyond this, nor beyond the part that is announced; 0 when unknown.</param>
    public OptimizedDownloadHandler(string filePath, long resumePosition, long totalSize) : base(DOWNLOAD_BUFFER_SIZE)
    {
        try
        {
            new FileInfo(filePath).Directory?.Create();
            var mode = resumePosition > 0 ? FileMode.OpenOrCreate : FileMode.Create;
            // Unbuffered, so that every chunk is in the file as soon as it is counted.
            _fileStream = new(filePath, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
            _downloadedBytes = _fileStream.Seek(0, SeekOrigin.End);
            _totalSize = totalSize;
            if (totalSize > 0)
                _end = totalSize;
        }
        catch (Exception error)
        {
            EngineConsole.Error(Tag + "创建文件流失败: " + PlayerText.Of(error.Message));
            throw;
        }
    }

    /// <summary>The bytes in the file, the resumed part included. Any thread may read it.</summary>
    public long DownloadedBytes => Volatile.Read(ref _downloadedBytes);

    public override void Dispose()
    {
        try
        {
            _fileStream.Dispose();
        }
        catch (IOException error)
        {
            EngineConsole.Error(Tag + "释放资源异常: " + PlayerText.Of(error.Message));
        }
    }

    public override byte[]? GetData() => null;

    public override string? GetText() => null;

    /// <summary>The content encoding of an answer that was refused for it, since only the bytes as stored are asked for.</summary>
    public string? RefusedEncoding { get; private set; }

    protected override bool BeginContent(WebResponseHead head)
    {
        if (head.Encoding is { } encoding)
        {
            RefusedEncoding = encoding;
            return false;
        }

        if (head.StatusCode == 206)
            return IsAskedPart(head);
        if (head.StatusCode != 200)
            return false;

        // The whole file follows, whatever range was asked for.
        if (_downloadedBytes > 0)
            _fileStream.SetLength(0);
        Volatile.Write(ref _downloadedBytes, 0);
        return true;
    }

    /// <summary>A part goes on where the file ends, and lies within the file's size wherever that is known.</summary>
    private bool IsAskedPart(WebResponseHead head)
    {
        if (head.Range is not { Unit: "bytes", From: { } from, To: { } to } range || from != _downloadedBytes || to < from)
            return false;
        var total = range.Length ?? _totalSize;
        if ((_totalSize > 0 && total != _totalSize) || (total > 0 && to >= total))
            return false;
        _end = to + 1;
        return true;
    }

    protected override bool ReceiveData(byte[] data, int dataLength)
    {
        if (_downloadedBytes + dataLength > _end)
            return false;
        try
        {
            _fileStream.Write(data, 0, dataLength);
            Interlocked.Add(ref _downloadedBytes, dataLength);
            return true;
        }
        catch (IOException error)
        {
            EngineConsole.Error(Tag + "写入数据失败: " + PlayerText.Of(error.Message));
            return false;
        }
    }

    protected override void CompleteContent() => Dispose();
}
