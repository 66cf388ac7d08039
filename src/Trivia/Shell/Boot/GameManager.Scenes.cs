using System.Collections;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    /// <summary>Changes the screen in the background behind the busy overlay.</summary>
    public void LoadScene(string sceneName) => StartCoroutine(LoadSceneAsync(sceneName));

    public IEnumerator LoadSceneAsync(string sceneName)
    {
        loadingScreen.SetActive(true);
        var load = App.Current.Scenes.LoadSceneAsync(sceneName);
        // An unknown screen is refused: it ends at once without loading.
        if (load.IsDone && load.Progress < 1f)
        {
            loadingScreen.SetActive(false);
            yield break;
        }
        load.AllowSceneActivation = false;
        while (true)
        {
            if (load.IsDone)
            {
                loadingScreen.SetActive(false);
                yield break;
            }
            if (load.Progress >= 0.9f) load.AllowSceneActivation = true;
            yield return Wait.Frame;
        }
    }
}
