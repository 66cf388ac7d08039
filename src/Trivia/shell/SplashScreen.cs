using Trivia.Platform;

namespace Trivia.Shell;

/// <summary>The first screen until the real loading screen exists.</summary>
public static class SplashScreen
{
    public static Node Build() => new("FirstScene") { Stretch = Stretch.Both };
}
