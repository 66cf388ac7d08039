/*
 * Awake builds the pieces once and gives each its own motion, OnEnable scatters them above the
 * area at every showing, and Update moves them and sends them round again.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Rewards.WinReward.Effects;

/// <summary>Confetti pieces of the art falling through the node's area, turning and drifting, for as long as it is shown.</summary>
public sealed class ConfettiRain : Behaviour
{
    const int PieceKinds = 6;

    public int pieces { get; init; } = 36;
    public float fallSpeed { get; init; } = 380f;

    readonly List<(Node Node, float Speed, float Turn, float Sway)> _falling = [];

    protected override void Awake()
    {
        var random = App.Current.Random;
        for (var i = 0; i < pieces; i++)
        {
            var piece = Node.Add(new Node("Confetti" + i) { Size = new(40, 40), Rotation = random.Range(0f, 360f) });
            piece.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/confetti_" + i % PieceKinds), RaycastTarget = false });
            // With the default fallSpeed of 380 a piece falls at 228 to 494 units a second; turn
            // and sway may go either way.
            _falling.Add((piece, fallSpeed * random.Range(0.6f, 1.3f), random.Range(-220f, 220f), random.Range(-60f, 60f)));
        }
    }

    protected override void OnEnable()
    {
        var random = App.Current.Random;
        // Y grows downwards from the centre: at a height of 1000 the pieces start between -500,
        // the top edge, and -1500, so they trickle in.
        foreach (var (piece, _, _, _) in _falling)
            piece.LocalPosition = new(random.Range(-0.5f, 0.5f) * Node.Width, -random.Range(0.5f, 1.5f) * Node.Height);
    }

    protected override void Update()
    {
        var dt = App.Current.Time.DeltaTime;
        // The extra 40 is a piece's size, so it wraps only once out of view: at a height of 1000,
        // from 540 to -540.
        var bottom = Node.Height / 2 + 40;
        foreach (var (piece, speed, turn, sway) in _falling)
        {
            var position = piece.LocalPosition + new Vector2(sway, speed) * dt;
            // Pieces that left the bottom come back in above the top.
            if (position.Y > bottom) position = new(position.X, -bottom);
            piece.LocalPosition = position;
            piece.Rotation += turn * dt;
        }
    }
}
