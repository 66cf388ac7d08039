using Trivia.Platform.Runtime;

namespace Trivia.Platform.Typography;

/// <summary>The language of the texts on screen, as the game names it; numbers are written its way.</summary>
public sealed class ShownLanguage(Func<string?> code)
{
    public string? Code => code();

    /// <summary>The language of the app on this flow of execution; null outside an app or before the game names one.</summary>
    public static string? Current => App.CurrentOrNone?.Services.TryGet(out ShownLanguage shown) == true ? shown.Code : null;
}
