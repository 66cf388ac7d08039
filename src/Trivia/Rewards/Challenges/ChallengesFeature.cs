using Trivia.Platform.Runtime;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.Challenges;

/// <summary>Puts the challenges popup on the popup layer; the main screen opens it by name.</summary>
public static class ChallengesFeature
{
    public static void Register(App app) => PopupRegistry.For(app).Register(PopupNames.Challenges, ChallengesLayout.Build);
}
