using System.Collections;
using Trivia.Platform;
using Trivia.Platform.Storage;

namespace Trivia.Shell.Localization;

/// <summary>
/// The language files: shipped in the package's localization folder, copied to the data folder's
/// root before use, and read from that copy only.
/// </summary>
public sealed class LanguageFiles(PackageFolder package, DataFolder data, LocalizationTable table)
{
    public const string PackageFolderName = "localization/";
    public const string FallbackLanguageCode = "en";

    public static string FileName(string languageCode) => languageCode + ".json";

    /// <summary>Copies the language's file, then reads it (or the English copy when there is none).</summary>
    public IEnumerator SetLanguage(string languageCode)
    {
        yield return CopyLanguageFileToDataFolder(languageCode);
        var file = FileName(languageCode);
        if (!data.Exists(file))
        {
            Log.Warning("trivia: Language file not found for: " + languageCode + ", defaulting to English.");
            file = FileName(FallbackLanguageCode);
        }
        table.LoadLocalizedText(data, file);
    }

    public IEnumerator CopyLanguageFileToDataFolder(string languageCode)
    {
        yield return CopyFileAsync(FileName(languageCode), FileName(languageCode));
    }

    /// <summary>Copies a packaged file, named within the package's localization folder, over a file of the data folder.</summary>
    public IEnumerator CopyFileAsync(string sourceFileName, string destinationPath)
    {
        if (package.Exists(PackageFolderName + sourceFileName)) data.CopyFrom(package, PackageFolderName + sourceFileName, destinationPath);
        else Log.Error("trivia: Error loading file from StreamingAssets: " + sourceFileName + ", file not found");
        yield return Wait.Frame;
    }

    /// <summary>Refreshes the data folder's copy when it is missing or older than the packaged file; a refresh reloads the settings.</summary>
    public IEnumerator CheckForUpdates(string? languageCode, Action reloadSettings)
    {
        if (string.IsNullOrEmpty(languageCode)) yield break;
        var file = FileName(languageCode);
        if (data.LastWriteTimeUtc(file) is { } copyTime)
        {
            if (package.LastWriteTimeUtc(PackageFolderName + file) is not { } packagedTime || packagedTime <= copyTime) yield break;
            yield return CopyFileAsync(file, file);
            reloadSettings();
        }
        else yield return CopyFileAsync(file, file);
    }
}
