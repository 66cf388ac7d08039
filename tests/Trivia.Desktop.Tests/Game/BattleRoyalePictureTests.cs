/*
 * Boots a battle-royale game for each test and checks its row of seats before and after a reveal.
 * The seats are read from the scene tree as children of the seats' content node, and their order
 * there is the seat number. The host belongs to the test instance and is disposed with it.
 */
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Hosting;
using Trivia.Platform.Scene;
using Trivia.Profile.Store;
using Trivia.Questions;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Game;

/// <summary>A battle-royale game in the real app with all twelve seats, drawn by the real renderer.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class BattleRoyalePictureTests(OffscreenRenderer offscreen) : IDisposable
{
    /// <summary>
    /// A zero-based index, so the fifth seat. It both places the player at boot and finds the seat
    /// again after the reveal, so the two must agree.
    /// </summary>
    const int PlayerSeat = 4;
    readonly HeadlessHost _host = BootToABattleRoyale();

    [WindowFact]
    public void Twelve_seats_sit_above_the_question_with_the_player_among_the_bots()
    {
        PictureSteps.Save(offscreen, _host, "game-battle-royale", PlayerDatabase.Instance.GetShownName(), "$30,000");
        Assert.Equal(12, Seats().Count);
    }

    /// <summary>
    /// The player picks the correct answer, read from the question manager, so the player's seat
    /// must survive while at least one bot falls.
    /// </summary>
    [WindowFact]
    public void After_the_reveal_the_wrong_bots_fall_away_and_the_badges_show_who_picked_what()
    {
        var bank = _host.Find(ScreenNames.GameScene)!.GetComponent<QuestionManager>()!;
        _host.Click($"{ScreenNames.GameScene}/ButtonsPanel/Answer{bank.correctAnswerIndex}");
        // The bots think for up to thirteen seconds; then each pick is shown and the wrong ones fall.
        _host.FrameUntil(() => Seats().Any(IsDefeated), 20f);
        _host.Advance(1.2f);

        PictureSteps.Save(offscreen, _host, "game-battle-royale-reveal");

        Assert.Contains(Seats(), IsDefeated);
        Assert.Contains(_host.Find(ScreenNames.GameScene)!.Descendants(), n => n.Name.StartsWith("Badge", StringComparison.Ordinal) && n.ActiveSelf);
        Assert.False(IsDefeated(Seats()[PlayerSeat]));
    }

    IReadOnlyList<Node> Seats() => _host.Find($"{ScreenNames.GameScene}/BattleRoyaleSeats/Content")!.Children;

    /// <summary>
    /// Relies on the third child of a seat being the mark shown once it is defeated; reordering a
    /// seat's children breaks this.
    /// </summary>
    static bool IsDefeated(Node seat) => seat.GetChild(2).ActiveSelf;

    static HeadlessHost BootToABattleRoyale() => RealGame.BootToArena(gameType: 3, PlayerSeat);

    public void Dispose() => _host.Dispose();
}
