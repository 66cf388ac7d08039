using Trivia.Platform.Runtime;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    /// <summary>Logs a named analytics event; a failing logger is reported and never stops the game.</summary>
    public void SendEvent(string eventName)
    {
        try { AnalyticsLog.For(App.Current).LogEvent(eventName); }
        catch (Exception e)
        {
            Log.Error($"trivia: Analytics event {eventName} was not logged: {e.Message}");
        }
    }

    /// <summary>One short vibration, when the player has vibration on.</summary>
    public void Vibrate()
    {
        if (settingsConfig.vibrationEnabled) IVibration.For(App.Current).Vibrate();
    }
}
