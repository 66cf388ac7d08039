using System.Numerics;

namespace Trivia.Platform.Rendering;

/// <summary>A component that shows something: it adds its commands when the draw list is built.</summary>
public interface IGraphic
{
    /// <param name="world">The node's world matrix.</param>
    /// <param name="alpha">The opacity inherited from canvas groups above, 0 to 1.</param>
    void AddCommands(DrawList into, Matrix3x2 world, float alpha);
}

/// <summary>A component that draws over its node's children (badges, hints).</summary>
public interface IOverlay
{
    void AddOverlayCommands(DrawList into, Matrix3x2 world, float alpha);
}

/// <summary>A component whose node shows its descendants only inside its own rectangle.</summary>
public interface IClipsChildren;
