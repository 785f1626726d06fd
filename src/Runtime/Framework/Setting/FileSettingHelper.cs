namespace VorlanEngine;

/// <summary>
/// A store that lives in one file of the persistent data folder. A save that fails or is killed leaves the previous file
/// whole, and a file that could not be loaded is set aside rather than overwritten.
/// </summary>
public abstract class FileSettingHelper(string fileName) : SettingHelperBase
{
    private bool _fileIsUnreadable;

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
            Log.Warning("Load settings failure with exception '{0}'.", exception);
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
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning("Save settings failure with exception '{0}'.", exception);
            return false;
        }
    }

    protected override void OnCreate() =>
        FilePath = Utility.Path.GetRegularPath(Path.Combine(AppFolders.PersistentData, fileName));

    protected abstract void Read(Stream stream);

    protected abstract bool Write(Stream stream);
}
