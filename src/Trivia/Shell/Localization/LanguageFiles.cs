using System.Collections;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;
using Trivia.Platform.Storage;

namespace Trivia.Shell.Localization;

/// <summary>
/// The language files: shipped in the package's localization folder, copied to the data folder's
/// root before use, and read from that copy; when the data folder cannot take the copy (full,
/// read-only), from the package itself, so the game never goes without texts.
/// </summary>
public sealed class LanguageFiles(PackageFolder package, DataFolder data, LocalizationTable table)
{
    public const string PackageFolderName = "localization/";
    public const string FallbackLanguageCode = "en";

    public static string FileName(string languageCode) => languageCode + ".json";

    /// <summary>Copies the language's file, then reads it (or the English copy when there is none).</summary>
    public IEnumerator SetLanguage(string languageCode)
    {
        var file = FileName(languageCode);
        var copied = Copy(file, file);
        yield return Wait.Frame;
        if (!copied && package.Exists(PackageFolderName + file))
        {
            Log.Warning("trivia: The data folder cannot take a copy of " + file + "; its texts are read from the package");
            table.LoadLocalizedText(package, PackageFolderName + file);
            yield break;
        }
        if (!data.Exists(file))
        {
            Log.Warning("trivia: Language file not found for: " + languageCode + ", defaulting to English.");
            file = FileName(FallbackLanguageCode);
        }
        table.LoadLocalizedText(data, file);
    }

    /// <summary>Copies a packaged file, named within the package's localization folder, over a file of the data folder.</summary>
    public IEnumerator CopyFileAsync(string sourceFileName, string destinationPath)
    {
        Copy(sourceFileName, destinationPath);
        yield return Wait.Frame;
    }

    // Whether the data folder now holds the packaged file.
    bool Copy(string sourceFileName, string destinationPath)
    {
        if (package.Exists(PackageFolderName + sourceFileName)) return data.CopyFrom(package, PackageFolderName + sourceFileName, destinationPath);
        Log.Error("trivia: Error loading file from StreamingAssets: " + sourceFileName + ", file not found");
        return false;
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
