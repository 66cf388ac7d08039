using Trivia.Platform.Runtime;
namespace Trivia.Platform.Scene;

/// <summary>
/// A behaviour the app keeps one of: the first copy to wake registers itself in the app's services
/// and survives every change of screen; a later copy (its screen built again) removes its node and
/// does nothing else.
/// </summary>
public abstract class AppSingleton<T> : Behaviour where T : AppSingleton<T>
{
    /// <summary>The app's live copy, or null when none lives.</summary>
    public static T? Instance => App.Current.Services.TryGet(out T live) && !live.IsDestroyed ? live : null;

    protected sealed override void Awake()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }
        var app = App.Current;
        app.Services.Register((T)this);
        app.Scenes.DontDestroyOnLoad(Node);
        AwakeAsInstance(app);
    }

    /// <summary>The creation step of the copy that became the app's instance.</summary>
    protected virtual void AwakeAsInstance(App app) { }
}
