using Trivia.Platform.Runtime;

namespace Trivia.Shell.Boot;

/// <summary>The device's vibration motor. The desktop has none, so the default does nothing.</summary>
public interface IVibration
{
    void Vibrate();

    /// <summary>The app's vibration: a registered one, else the desktop's, which does nothing.</summary>
    static IVibration For(App app) =>
        app.Services.TryGet(out IVibration vibration) ? vibration : app.Services.Register<IVibration>(new NoVibration());

    sealed class NoVibration : IVibration
    {
        public void Vibrate() { }
    }
}
