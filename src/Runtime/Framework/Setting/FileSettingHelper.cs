namespace VorlanEngine;

/// <summary>
/// A store that lives in one file of the persistent data folder. A save that fails or is killed leaves the previous file
/// whole, and a file that could not be loaded is set aside rather than overwritten.
/// </summary>
public abstract class FileSettingHelper(string fileName) : SettingHelperBase
{
    private bool _fileIsUnreadable;
    private string? _lastSaveFailure;

    public string FilePath { get; private set; } = string.Empty;

    public override bool Load()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                using var stream = File.OpenRead(FilePath);
                Read(stream);
            }

            _fileIsUnreadable = false;
            return true;
        }
        catch (Exception exception)
        {
            _fileIsUnreadable = true;
            Log.Warning("Load settings failure with exception '{0}'.", Describe(exception));
            return false;
        }
    }

    public override bool Save()
    {
        try
        {
            using var contents = new MemoryStream();
            if (!Write(contents))
                return false;

            if (_fileIsUnreadable && File.Exists(FilePath))
                SafeFile.SetAside(FilePath);
            _fileIsUnreadable = false;

            SafeFile.Replace(FilePath, contents.ToArray());
            _lastSaveFailure = null;
            return true;
        }
        catch (Exception exception)
        {
            // Several components save at quit; a disk that keeps refusing is told once, until a save succeeds.
            var failure = Describe(exception);
            if (failure != _lastSaveFailure)
                Log.Warning("Save settings failure with exception '{0}'.", failure);
            _lastSaveFailure = failure;
            return false;
        }
    }

    protected override void OnCreate() =>
        FilePath = Utility.Path.GetRegularPath(Path.Combine(AppFolders.PersistentData, fileName));

    protected abstract void Read(Stream stream);

    /// <summary>
    /// One line that names the file for what a disk or a damaged file does, and the whole trace for a fault in code.
    /// </summary>
    private string Describe(Exception exception)
    {
        if (!SafeFile.IsFileFailure(exception) && exception is not (VorlanFrameworkException or FormatException or ArgumentException))
            return exception.ToString();
        return exception.Message.Contains(fileName, StringComparison.Ordinal)
            ? exception.Message
            : $"{FilePath}: {exception.Message}";
    }

    protected abstract bool Write(Stream stream);
}
