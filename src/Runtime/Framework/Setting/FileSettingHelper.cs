namespace VorlanEngine;

/// <summary>
/// A store that lives in one file of the persistent data folder. A save that fails or is killed leaves the previous file
/// whole. A file whose content could not be loaded is set aside rather than overwritten; one that could not be read at all
/// (no permission, held by another, a folder in its place) is left as it is, and no save replaces it until a load reads it.
/// </summary>
public abstract class FileSettingHelper(string fileName) : SettingHelperBase
{
    private bool _fileIsDamaged;
    private string? _readFailure;
    private string? _lastSaveFailure;

    public string FilePath { get; private set; } = string.Empty;

    public override bool Load()
    {
        byte[] contents;
        try
        {
            if (!Path.Exists(FilePath))
            {
                (_fileIsDamaged, _readFailure) = (false, null);
                return true;
            }

            // Whole before any of it is decoded, so that a disk that refuses is never taken for damage.
            contents = File.ReadAllBytes(FilePath);
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            _readFailure = Describe(exception);
            Log.Warning("Load settings failure with exception '{0}'.", _readFailure);
            return false;
        }

        try
        {
            Read(new MemoryStream(contents, writable: false));
            (_fileIsDamaged, _readFailure) = (false, null);
            return true;
        }
        catch (Exception exception)
        {
            (_fileIsDamaged, _readFailure) = (true, null);
            Log.Warning("Load settings failure with exception '{0}'.", Describe(exception));
            return false;
        }
    }

    public override bool Save()
    {
        try
        {
            if (_readFailure is not null)
                return Refuse($"{AppFolders.Within(FilePath)} could not be read, and is left as it is: {_readFailure}");

            using var contents = new MemoryStream();
            if (!Write(contents))
                return false;

            if (_fileIsDamaged && File.Exists(FilePath))
                SafeFile.SetAside(FilePath);
            _fileIsDamaged = false;

            SafeFile.Replace(FilePath, contents.ToArray());
            _lastSaveFailure = null;
            return true;
        }
        catch (Exception exception)
        {
            return Refuse(Describe(exception));
        }
    }

    protected override void OnCreate() =>
        FilePath = Utility.Path.GetRegularPath(Path.Combine(AppFolders.PersistentData, fileName));

    protected abstract void Read(Stream stream);

    protected abstract bool Write(Stream stream);

    /// <summary>
    /// One line that names the file for what a disk or a damaged file does, and the whole trace for a fault in code.
    /// </summary>
    private string Describe(Exception exception)
    {
        if (!SafeFile.IsFileFailure(exception) && exception is not (VorlanFrameworkException or FormatException or ArgumentException))
            return exception.ToString();
        var within = AppFolders.Within(FilePath);
        var message = PlayerText.Of(exception.Message);
        return message.Contains(fileName, StringComparison.Ordinal) ? message : $"{within}: {message}";
    }

    /// <summary>Several components save at quit; a save that keeps failing alike is told once, until a save succeeds.</summary>
    private bool Refuse(string failure)
    {
        if (failure != _lastSaveFailure)
            Log.Warning("Save settings failure with exception '{0}'.", failure);
        _lastSaveFailure = failure;
        return false;
    }
}
