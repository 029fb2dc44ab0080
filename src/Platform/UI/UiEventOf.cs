/*
 * Keeps two lists of one-argument callbacks and calls them in the order they were added, the scene
 * list before the run-time one.
 */
namespace WexaVelm.Platform.UI;

/// <summary>A <see cref="UiEvent"/> whose listeners take one argument.</summary>
[Serializable]
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _sceneListeners = [];
    [NonSerialized]
    readonly List<Action<T>> _listeners = [];

    public void AddSceneListener(Action<T> listener) => _sceneListeners.Add(listener);

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // Loops over a copy, so a listener may add or remove listeners while running.
        foreach (var listener in _sceneListeners.ToArray())
            listener(value);
        foreach (var listener in _listeners.ToArray())
            listener(value);
    }
}
