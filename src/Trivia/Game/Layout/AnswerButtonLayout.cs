using System.Numerics;
using Trivia.Game.Controller;
using Trivia.Platform.Assets;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Game.Layout;

/// <summary>
/// An answer capsule (keys 1–4): child 0 the letter (it answers to A–D), then the answer text and
/// the row of pickers' badges; the badges are child 1 on the first two buttons and child 2 on the
/// last two. Against others the text keeps clear of the badges, which fill in during the reveal.
/// </summary>
static class AnswerButtonLayout
{
    public static readonly Vector2 Size = new(960, 146);
    /// <summary>The row of pickers' badges at the right end of an answer: three badges of 72.</summary>
    static readonly Vector2 MarkersSize = new(240, 72);
    const float MarkersInset = 40;
    static readonly Key[] NumberKeys = [Key.D1, Key.D2, Key.D3, Key.D4];
    static readonly Key[] LetterKeys = [Key.A, Key.B, Key.C, Key.D];

    public static AnswerView Build(int index, bool againstOthers)
    {
        var node = new Node("Answer" + index) { Size = Size };
        var capsule = node.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/answer"), Material = new Material() });
        var button = node.AddComponent(new Button { Shortcut = NumberKeys[index] });

        var letter = new Node("Letter") { Anchor = Anchors.Left, LocalPosition = new(110, 0), Size = new(84, 84) };
        letter.AddComponent(new Image { Color = Palette.StageInk, CornerRadius = 42, OutlineWidth = 4, OutlineColor = Palette.Gold });
        var letterButton = letter.AddComponent(new Button { Shortcut = LetterKeys[index], ShowKeyHint = false });
        letter.Add(new Node("Text") { Stretch = Stretch.Both, Margin = new(0, 0, 0, 4) })
              .AddComponent(new Text { Value = ((char)('A' + index)).ToString(), FontSize = 48, Bold = true, Color = Palette.Gold });

        var label = new Node(BaseUIManager.LabelName) { Stretch = Stretch.Both, Margin = new(180, 14, againstOthers ? MarkersInset + MarkersSize.X + 16 : 60, 18) };
        var text = label.AddComponent(new Text { BestFit = true, MinSize = 28, MaxSize = 52, Bold = true, Alignment = Alignment.MiddleLeft, ShadowOffset = new(0, 3) });

        var markers = new Node("Markers") { Anchor = Anchors.Right, Pivot = Anchors.Right, LocalPosition = new(-MarkersInset, 0), Size = MarkersSize };
        markers.Row(Gaps.Tight, Alignment.MiddleRight);
        var badges = new BadgeView[3];
        for (var i = 0; i < badges.Length; i++)
        {
            var badge = markers.Add(new Node("Badge" + i) { Size = new(72, 72) });
            var tint = badge.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/avatar_badge") });
            var avatar = badge.Add(new Node("Avatar") { Size = new(60, 60) }).AddComponent(new Image { PreserveAspect = true });
            badge.SetActive(false);
            badges[i] = new(badge, tint, avatar);
        }

        node.Add(letter);
        if (index < 2)
        {
            node.Add(markers);
            node.Add(label);
        }
        else
        {
            node.Add(label);
            node.Add(markers);
        }
        return new(node, capsule, button, letterButton, text, markers, badges);
    }
}
