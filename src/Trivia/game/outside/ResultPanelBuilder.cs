using Trivia.Platform;

namespace Trivia.Game;

/// <summary>Builds the app's result panel under the given parent; registered in the app's services.</summary>
public delegate IResultPanel ResultPanelBuilder(Node parent);
