namespace Trivia.Platform.Runtime;

/// <summary>The app's registry of shared services (stores, loaders, game singletons), one per type.</summary>
public sealed class Services
{
    readonly Dictionary<Type, object> _services = [];

    /// <summary>Registers the service under <typeparamref name="T"/>, replacing an earlier one.</summary>
    public T Register<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }

    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} is registered with the app");

    public bool TryGet<T>(out T service) where T : class
    {
        service = _services.TryGetValue(typeof(T), out var found) ? (T)found : null!;
        return service is not null;
    }

    /// <summary>Disposes the disposable services, the last registered first.</summary>
    internal void DisposeAll()
    {
        foreach (var disposable in _services.Values.OfType<IDisposable>().Reverse().ToArray())
        {
            try { disposable.Dispose(); }
            catch (Exception ex) { Log.Error($"Disposing {disposable.GetType().Name} failed: {ex}"); }
        }
        _services.Clear();
    }
}
