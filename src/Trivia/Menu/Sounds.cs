namespace Trivia.Menu;

/// <summary>The clips the menu plays, by the audio manager's names.</summary>
public static class Sounds
{
    public const string Click = "IconSelection";
    public const string Choose = "ModSelection";
    public const string MenuMusic = "MainTheme";
}
