using Trivia.Platform;

namespace Trivia.Menu.Main;

/// <summary>The parts of the player's card that follow the profile.</summary>
public sealed record PlayerCardView(Image Avatar, Image Pet, Image Icon, Text Name, Text PetName, Text Level);
