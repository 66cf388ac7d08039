using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;

namespace Trivia.Menu.Modes;

/// <summary>Shows its children only inside its own rectangle: the window the carousel glides behind.</summary>
public sealed class CarouselViewport : Component, IClipsChildren;
