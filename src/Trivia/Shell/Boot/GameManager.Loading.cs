using System.Collections;
using Trivia.Platform.Net;
using Trivia.Platform.Runtime;
using Trivia.Platform.Sequences;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    public const float LoadingStepSeconds = 0.3f;

    /// <summary>The loading texts in order, with the bar's value; the last step leaves the bar and does not wait.</summary>
    public static IReadOnlyList<(string Key, float? Progress)> LoadingSteps { get; } =
    [
        ("loading_avatar_text", 0.2f),
        ("loading_pets_text", 0.3f),
        ("loading_diamonds_text", 0.4f),
        ("loading_gold_text", 0.5f),
        ("loading_maps_text", 0.6f),
        ("loading_data_processing_text", 0.7f),
        ("loading_animations_text", 0.8f),
        ("loading_ui_text", 0.85f),
        ("loading_final_touches_text", 0.9f),
        ("loading_scenes_preparing_text", null),
    ];

    /// <summary>The loading texts run on while the probe decides; the main screen follows whether or not they have ended.</summary>
    IEnumerator StartLoadingMain()
    {
        StartCoroutine(SimulateAdditionalLoading());
        yield return Wait.Seconds(1f);
        yield return CheckInternetConnection();
        if (IsInternetAvailable()) App.Current.Scenes.LoadScene(ScreenNames.MainScene);
        else ShowNetworkErrorScreen();
    }

    IEnumerator SimulateAdditionalLoading()
    {
        foreach (var (key, progress) in LoadingSteps)
        {
            if (progress is { } value) yield return UpdateLoadingProgress(GetLocalizedValue(key), value);
            else loadingText.Value = GetLocalizedValue(key);
        }
    }

    IEnumerator UpdateLoadingProgress(string message, float progress)
    {
        loadingText.Value = message;
        loadingSlider.Value = progress;
        yield return Wait.Seconds(LoadingStepSeconds);
    }

    /// <summary>Starts the probe and returns at once.</summary>
    public void CheckConn() => StartCoroutine(CheckInternetConnection());

    /// <summary>The last probe's failure, so that the same failure is logged once, not at every probe.</summary>
    string? _probeFailure;

    /// <summary>
    /// Asks the probe page; a failure is only logged, the callers decide with <see cref="IsInternetAvailable"/>.
    /// The game plays on without the page, so its failure is a warning, not an error.
    /// </summary>
    public IEnumerator CheckInternetConnection()
    {
        HttpResult? result = null;
        IConnectivityProbe.For(App.Current).Check(_connectivity.probeUrl, ConnectivitySettings.ProbeTimeout, answer => result = answer);
        yield return Wait.Until(() => result is not null);
        var failure = result!.IsSuccess ? null : "No internet connection: " + result.Error;
        if (failure is not null && failure != _probeFailure) Log.Warning(failure);
        _probeFailure = failure;
    }

    /// <summary>The device reports a reachable network (a setting may override the report).</summary>
    public bool IsInternetAvailable() => _connectivity.reachabilityOverride ?? NetworkReachability.AnyInterfaceUp();

    public void ShowBusy() => loadingScreen.SetActive(true);

    public void HideBusy() => loadingScreen.SetActive(false);

    public void ShowNetworkErrorScreen()
    {
        networkErrorScreen.SetActive(true);
        loadingScreen.SetActive(false);
    }

    public void OnRetryConnection() => StartCoroutine(RetryConnection());

    // A fresh first screen rebuilds the profile store, sign-in included.
    IEnumerator RetryConnection()
    {
        loadingScreen.SetActive(true);
        networkErrorScreen.SetActive(false);
        yield return CheckInternetConnection();
        if (IsInternetAvailable())
        {
            Profile?.Node.Destroy();
            App.Current.Scenes.LoadScene(ScreenNames.FirstScene);
        }
        else ShowNetworkErrorScreen();
    }
}
