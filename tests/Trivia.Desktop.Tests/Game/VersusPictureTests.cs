using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Hosting;
using Trivia.Profile.Store;

namespace Trivia.Desktop.Tests.Game;

/// <summary>A versus game in the real app: the player and the bot facing each other above the question.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class VersusPictureTests(OffscreenRenderer offscreen) : IDisposable
{
    readonly HeadlessHost _host = RealGame.BootToArena(gameType: 2, playerSeat: 0);

    [WindowFact]
    public void Two_seats_face_each_other_with_names_levels_and_pets()
    {
        PictureSteps.Save(offscreen, _host, "game-versus", PlayerDatabase.Instance.GetShownName(), PlayerDatabase.Instance.GetShownPetName(), "$5,000");
    }

    public void Dispose() => _host.Dispose();
}
