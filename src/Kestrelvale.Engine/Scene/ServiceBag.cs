namespace Kestrelvale.Engine.Scene;

/// <summary>One object per type that other layers hand the runtime (the widget event system, the audio backend, the screen capture).</summary>
internal sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
