namespace Trivia.Game.Controller;

/// <summary>The capsule an answer button shows: at rest, the correct one, the player's pick.</summary>
public enum AnswerLook { Neutral, Correct, Picked }
