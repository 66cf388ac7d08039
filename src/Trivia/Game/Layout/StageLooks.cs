using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>What the game screen's boards and buttons share, made of the kit's looks.</summary>
static class StageLooks
{
    /// <summary>The question board and the boards over it (the report picker, the result): rounder than the stage's other panels.</summary>
    public static readonly Panel.Look Board = Panel.Look.Stage with { Corner = 56 };

    /// <summary>The game screen's capsule caption: the whole capsule inside a margin.</summary>
    public static readonly CapsuleButton.CaptionStyle Caption = new CapsuleButton.CaptionStyle.Inset();

    /// <summary>The gold ribbon across the top of the game's popups, its title drawn over it.</summary>
    public static TitleRibbon.Options PopupRibbon(string name, string titleName) => new(name, new(720, 160), Labels.Stage("", 58))
    {
        Position = new(0, 10), TitleName = titleName, Place = new TitleRibbon.TitlePlace.Over(new(0, 0), new(600, 110)),
    };
}
