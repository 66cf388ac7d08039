using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;

namespace Trivia.Rewards.Slot;

/// <summary>Shows its children only inside its own rectangle: the reel's window.</summary>
public sealed class ReelWindow : Component, IClipsChildren;
