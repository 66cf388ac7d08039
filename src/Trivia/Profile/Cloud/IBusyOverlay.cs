namespace Trivia.Profile.Cloud;

/// <summary>The game manager's busy overlay, shown while the guest sign-in runs.</summary>
public interface IBusyOverlay
{
    void ShowBusy();
    void HideBusy();
}
