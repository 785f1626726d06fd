namespace VorlanEngine;

/// <summary>How one GET of a video ended.</summary>
internal enum DownloadAttempt
{
    /// <summary>The temporary file holds the whole video.</summary>
    Whole,

    /// <summary>Worth another try: what is in the temporary file may be resumed from.</summary>
    Failed,

    /// <summary>The server sent what was not asked for, and would again: no further attempt is made.</summary>
    Refused,
}
