using Trivia.Game.Outside;
using Trivia.Game.Result;
using Trivia.Tests.Fakes;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Result;

/// <summary>A headless game that ends on the real result panel, its progress in memory and its adverts recorded.</summary>
static class GameWithResultPanel
{
    public static (FakeProgress Progress, RecordingAdverts Adverts) AttachResultPanel(this GameHost game)
    {
        var progress = new FakeProgress();
        var adverts = new RecordingAdverts(game.Hub, game.Profile);
        game.Host.App.Services.Register<ResultPanelBuilder>(parent => ResultLayout.Build(parent, progress));
        game.Host.App.Services.Register<IAdverts>(adverts);
        return (progress, adverts);
    }
}
