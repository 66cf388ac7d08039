namespace Trivia.Platform.Storage;

/// <summary>Where the preferences a store opened with came from.</summary>
public enum PrefsOrigin
{
    /// <summary>Neither the file nor its backup was there: a new computer.</summary>
    New,
    /// <summary>The file, read whole.</summary>
    File,
    /// <summary>The file was damaged or gone; its backup, the last good save, took its place.</summary>
    Backup,
    /// <summary>The file was damaged and no good backup was there: the store starts empty.</summary>
    Lost,
}
