/*
 * Keeps one strip node whose visibility follows two flags, loaded and hidden. Load sets the first
 * after the service's delay, while Show and Hide change the second. Each then calls Refresh, so
 * Show or Hide may come before the load ends.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
namespace Trivia.Platform.Ads;

/// <summary>A simulated banner: shown once loaded, unless hidden.</summary>
sealed class SimulatedBanner : IBannerAdvert
{
    readonly SimulatedAdvertising _service;
    readonly string _unitId;
    readonly Node _strip;
    bool _loaded;
    bool _hidden;

    public SimulatedBanner(SimulatedAdvertising service, string unitId)
    {
        _service = service;
        _unitId = unitId;
        _strip = BannerLayout.Show(service.App);
        Refresh();
    }

    public void Load() =>
        _service.Later(_service.Settings.loadSeconds, () =>
        {
            // The load reports later, so the strip may be gone by now.
            if (_strip.IsDestroyed) return;
            if (_service.LoadError(_unitId) is { } error)
            {
                Log.Warning($"The banner of unit \"{_unitId}\" did not load: {error}");
                return;
            }
            // A failed load never gets here, so a banner loaded earlier stays up.
            _loaded = true;
            Refresh();
        });

    public void Show()
    {
        _hidden = false;
        Refresh();
    }

    public void Hide()
    {
        _hidden = true;
        Refresh();
    }

    public void Destroy() => _strip.Destroy();

    void Refresh()
    {
        if (!_strip.IsDestroyed) _strip.SetActive(_loaded && !_hidden);
    }
}
