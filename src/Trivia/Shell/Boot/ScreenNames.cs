namespace Trivia.Shell.Boot;

/// <summary>The four screens of the app, entered by name.</summary>
public static class ScreenNames
{
    public const string FirstScene = "FirstScene";
    public const string MainScene = "MainScene";
    public const string Progress = "Progress";
    public const string GameScene = "GameScene";
}
