using System.Collections;
using Trivia.Platform.Assets;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;

namespace Trivia.Game.Outside;

/// <summary>The app-wide hub a game leans on: money, hearts, screens, texts, events.</summary>
public interface IGameHub
{
    void UpdateGold(int amount);
    void UpdateDiamonds(int amount);
    void ReduceHeart(int count);
    void LoadScene(string name);
    /// <summary>The timed screen change with the busy overlay.</summary>
    IEnumerator LoadSceneAsync(string name);
    void SendEvent(string name);
    /// <summary>The text of the selected language, or the empty string.</summary>
    string GetLocalizedValue(string key);
    Sprite? GetAvatarSprite(int avatarIndex);
    void CorrectResolutionScale(Node node);
    /// <summary>Fades the title in and out, showing the text on its first child.</summary>
    void FadeImageAndChild(Node titleObject, string text);
    /// <summary>The room chosen in the room selection.</summary>
    int roomIndex { get; }

    string DivideIntoThousands(long number) => Numbers.Thousands(number);
}
