namespace WexaVelm.Platform.UI;

/// <summary>
/// A list of listeners to call. Scene-bound listeners are set by scene builders and survive
/// <see cref="RemoveAllListeners"/>, which removes only the listeners code added at run time.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    readonly List<Action> _sceneListeners = [];
    [NonSerialized]
    readonly List<Action> _listeners = [];

    public void AddSceneListener(Action listener) => _sceneListeners.Add(listener);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount => _sceneListeners.Count + _listeners.Count;

    public void Invoke()
    {
        foreach (var listener in _sceneListeners.ToArray())
            listener();
        foreach (var listener in _listeners.ToArray())
            listener();
    }
}
