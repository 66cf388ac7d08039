using Trivia.Platform;

namespace Trivia.Menu.Main;

/// <summary>
/// Builds the content of the main screen's magic box page. The prize boxes feature registers one
/// in the app's services; without it the page shows the two boxes and their prices.
/// </summary>
public delegate Node BoxesPageBuilder();
