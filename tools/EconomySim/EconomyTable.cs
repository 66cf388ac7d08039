/*
 * Simulates 201 players side by side and prints a Markdown row of medians for selected games. The
 * players keep their state from game to game, so they are created once and play in step. Each
 * column has its own median, so a row need not describe any single player.
 */
using System.Globalization;
using System.Text;

namespace EconomySim;

/// <summary>The medians of many simulated players of one accuracy, every fifth game of the first fifty, as a Markdown table.</summary>
public static class EconomyTable
{
    public const int Games = 50, Players = 201, Every = 5;

    public static string Print(EconomyRecords records, double accuracy)
    {
        var players = Enumerable.Range(0, Players).Select(seed => new SimulatedPlayer(records, accuracy, seed)).ToList();
        var text = new StringBuilder($"Player answering {accuracy:P0} right (median of {Players}):\n\n");
        text.AppendLine("| game | gold | diamonds | level | maps open | level on map | best room | boxes | avatars | pets | icons |");
        text.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        for (var game = 1; game <= Games; game++)
        {
            // Games without a row must be played too, as later ones build on their results.
            foreach (var player in players) player.PlayGame(game);
            // Prints game 1 and then 5, 10 and so on up to 50, eleven rows in all.
            if (game != 1 && game % Every != 0) continue;
            // Index 100 of 201 sorted values is the exact middle; an even number of players would
            // give the upper of the two middle values.
            long Median(Func<SimulatedPlayer, long> of) => players.Select(of).Order().ElementAt(Players / 2);
            var room = Median(p => p.BestRoom);
            // The empty first and last entries produce the outer bars, and Trim removes the spaces
            // outside them.
            text.AppendLine(string.Join(" | ", new[]
            {
                "", game.ToString(), Median(p => p.Gold).ToString("N0", CultureInfo.InvariantCulture), Median(p => p.Diamonds).ToString(),
                Median(p => p.Level).ToString(), Median(p => p.MapsOpen).ToString(), Median(p => p.MapLevel).ToString(),
                room < 0 ? "none" : records.Game.rooms[(int)room].roomName, Median(p => p.BoxesOpened).ToString(),
                Median(p => p.Avatars.Count).ToString(), Median(p => p.Pets.Count).ToString(), Median(p => p.Icons.Count).ToString(), "",
            }).Trim());
        }
        return text.ToString();
    }
}
