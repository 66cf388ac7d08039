/*
 * Shows a finished game on a small panel without animation. Build creates the nodes, wires the
 * buttons to the controller and returns the component with empty texts; DoStart then fills in
 * title, prize and stars. Build has to come first, and the game's outcome must be set before
 * DoStart, which reads the star count from the current controller.
 */
using Trivia.Game.Controller;
using Trivia.Game.Layout;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Result;

/// <summary>The plain result of a host that registers no result panel: the outcome, the prize, the stars, replay and leave.</summary>
public sealed class ResultLine : Component, IResultPanel
{
    const float StarGap = 15;

    public required Text title { get; init; }
    public required Text prize { get; init; }
    public required Image[] stars { get; init; }

    /// <summary>
    /// The outcome number picks the title's key, so 1 looks up "result_1"; a new outcome needs a
    /// matching localized entry.
    /// </summary>
    public void DoStart(int reward, int winIndex, int questionIndex)
    {
        var services = GameServices.Of(App.Current)!;
        title.Value = services.Hub.GetLocalizedValue("result_" + winIndex);
        prize.Value = "$" + services.Hub.DivideIntoThousands(reward);
        // Stars come from the controller's recorded outcome, not from the reward passed in;
        // without a controller or an outcome the count is 0 and the row stays empty.
        var earned = UIManager.Current?.ending.outcome?.stars ?? 0;
        // With 2 earned, indices 0 and 1 get the full star and index 2 the empty one. Both cases
        // assign a sprite, so a repeated call leaves no stale star.
        for (var i = 0; i < stars.Length; i++)
            stars[i].Sprite = i < earned ? Resources.Current.FirstSprite("Sprites/Star") : Resources.Current.LoadSprite("UI/star_empty");
    }

    /// <summary>Builds the line under the parent, its buttons wired to the controller.</summary>
    public static ResultLine Build(Node parent, UIManager controller)
    {
        var hub = controller.services.Hub;
        parent.DestroyChildren();
        var panel = parent.Add(Panel.Build(new("ResultLine", new(900, 900)) { Look = Panel.Look.Stage }).Root);
        var title = panel.Add(new Node("Title") { Anchor = Anchors.Top, LocalPosition = new(0, 110), Size = new(800, 120) })
                         .AddComponent(Labels.Stage("", 80, Palette.Gold));
        var prize = panel.Add(new Node("Prize") { LocalPosition = new(0, -150), Size = new(800, 130) })
                         .AddComponent(Labels.Stage("", 100));

        var row = panel.Add(new Node("Stars") { LocalPosition = new(0, 20), Size = new(480, 150) });
        // Three stars of 150 and two gaps of 15 fill the row's width of 480 exactly; change the
        // three numbers together.
        row.Row(StarGap);
        var stars = new Image[3];
        for (var i = 0; i < stars.Length; i++)
            stars[i] = row.Add(new Node("Star" + i) { Size = new(150, 150) }).AddComponent(new Image { PreserveAspect = true });

        var replay = CapsuleButton.Build(new("ReplayButton", CapsuleButton.Primary) { Position = new(0, -260), Caption = hub.GetLocalizedValue("play_again"), Style = StageLooks.Caption });
        panel.Add(replay.Root);
        replay.Root.Anchor = Anchors.Bottom;
        replay.Button.Shortcut = Key.Enter;
        // Bound to the controller passed to Build, so this panel must not outlive it.
        replay.Button.OnClick.AddListener(controller.OnRestartGame);

        var leave = CapsuleButton.Build(new("LeaveButton", CapsuleButton.Secondary) { Size = new(420, 130), Position = new(0, -100), Caption = hub.GetLocalizedValue("game_leave"), Style = StageLooks.Caption });
        panel.Add(leave.Root);
        leave.Root.Anchor = Anchors.Bottom;
        leave.Button.Shortcut = Key.Escape;
        leave.Button.OnClick.AddListener(controller.OnLeaveGame);

        // The component sits on the panel, so it goes when the parent's children are destroyed.
        return panel.AddComponent(new ResultLine { title = title, prize = prize, stars = stars });
    }
}
