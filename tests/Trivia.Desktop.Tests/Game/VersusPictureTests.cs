using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Hosting;
using Trivia.Profile;

namespace Trivia.Desktop.Tests.Game;

/// <summary>A versus game in the real app: the player and the bot facing each other above the question.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class VersusPictureTests(OffscreenRenderer offscreen) : IDisposable
{
    readonly HeadlessHost _host = RealGame.BootToArena(gameType: 2, playerSeat: 0);

    [WindowFact]
    public void Two_seats_face_each_other_with_names_levels_and_pets()
    {
        var path = Screenshot.PathFor("game-versus");
        Assert.True(offscreen.Save(_host.Draw(), 540, 960, path), "The picture was not saved");

        Assert.True(Screenshot.Read(path).DistinctColours >= 64, "Too few colours");
        var texts = _host.TextsOnScreen();
        Assert.Contains(PlayerDatabase.Instance.GetName(), texts);
        Assert.Contains(PlayerDatabase.Instance.GetPetName(), texts);
        Assert.Contains("$2,000", texts);
    }

    public void Dispose() => _host.Dispose();
}
