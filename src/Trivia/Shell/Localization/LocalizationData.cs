/*
 * Gives JsonSerializer the shape of a language file, which LocalizationTable then checks and
 * copies.
 */
namespace Trivia.Shell.Localization;

/// <summary>One language file: {"items":[{"key":…,"value":…}, …]}.</summary>
public sealed class LocalizationData
{
    public LocalizationItem?[]? items { get; init; }
}

public sealed class LocalizationItem
{
    /// <summary>
    /// A null key makes LocalizationTable reject the whole file.
    /// </summary>
    public string? key { get; init; }
    public string? value { get; init; }
}
