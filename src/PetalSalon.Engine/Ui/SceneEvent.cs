namespace PetalSalon.Engine;

// SEAM: scene files will bring the real binding type (target, operation, argument). Until then
// an event holds listeners added in code, with the same Invoke shape the UI calls.
/// <summary>The calls a UI event makes when it fires.</summary>
public sealed class SceneEvent
{
    private readonly List<Action<object?>> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action<object?> listener) => _listeners.Add(listener);

    public void Invoke() => Invoke(null);

    /// <summary>Fires with an argument for the calls that take one (a value, the dragged object).</summary>
    public void Invoke(object? dynamicArg)
    {
        for (int i = 0; i < _listeners.Count; i++) _listeners[i](dynamicArg);
    }
}
