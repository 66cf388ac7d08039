using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;

namespace Trivia.Tests.Game.Fixture;

/// <summary>Where a node lands on the reference canvas, as an upright rectangle.</summary>
static class CanvasRect
{
    public static RectF Of(Node node)
    {
        var place = Placement.Of(node.LocalRect, node.WorldMatrix);
        return new RectF(place.Center.X - place.Size.X / 2, place.Center.Y - place.Size.Y / 2, place.Size.X, place.Size.Y);
    }
}
