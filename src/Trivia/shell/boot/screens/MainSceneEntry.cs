using Trivia.Platform;

namespace Trivia.Shell.Boot;

/// <summary>Entering the main screen ends the loading: the loading panel and the busy overlay go away.</summary>
public sealed class MainSceneEntry : Behaviour
{
    protected override void Start()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.loadingScreen0.SetActive(false);
        manager.loadingScreen.SetActive(false);
    }
}
