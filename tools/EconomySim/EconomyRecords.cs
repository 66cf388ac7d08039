using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Assets;
using Trivia.Platform.Storage;

namespace EconomySim;

/// <summary>The designer records the economy is made of, read by the game's own loader.</summary>
public sealed record EconomyRecords(GameConfiguration Game, MagicPopConfig Boxes, RoadmapConfig Maps, PlayerData Player, BotData Bots)
{
    /// <param name="assets">The package folder that holds config/ (the repository's assets/).</param>
    public static EconomyRecords From(string assets)
    {
        var package = new PackageFolder(assets);
        var loader = new ConfigLoader(package, new Resources(package));
        return new(loader.Load<GameConfiguration>(), loader.Load<MagicPopConfig>(), loader.Load<RoadmapConfig>(),
            loader.Load<PlayerData>(), loader.Load<BotData>());
    }
}
