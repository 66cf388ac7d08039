namespace Trivia.Platform.Screens;

/// <summary>
/// A screen loading in the background. It reaches 0.9 and then waits while activation is held;
/// once allowed, the screen replaces the current one, progress becomes 1 and the load is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float ReadyProgress = 0.9f;
    // Frames of simulated loading before the screen is ready.
    const int LoadingFrames = 3;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    /// <summary>0 to 0.9 while loading or held, 1 when done.</summary>
    public float Progress { get; private set; }
    /// <summary>False holds the new screen back once loaded (progress stays at 0.9).</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public event Action<SceneLoadOperation>? Completed;

    internal bool IsReady => Progress >= ReadyProgress;

    internal void Advance() => Progress = MathF.Min(ReadyProgress, Progress + ReadyProgress / LoadingFrames);

    internal void Finish(float progress)
    {
        Progress = progress;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
