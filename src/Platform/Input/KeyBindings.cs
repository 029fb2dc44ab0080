namespace WexaVelm.Platform;

/// <summary>
/// The player's keys for the game's actions, each with a default and a gamepad button. A rebound
/// key is stored as text under "key_" + the action ("key_LeftDoor": "F"); an action of a group
/// given a key another action of that group holds takes it over, and the other gets this one's old key,
/// so no two actions of one screen ever share a key.
/// </summary>
public sealed class KeyBindings
{
    public const string SettingPrefix = "key_";

    readonly List<Binding> _bindings = [];
    readonly Dictionary<string, Binding> _byAction = new(StringComparer.Ordinal);
    StoredSettings? _settings;

    public IReadOnlyList<Binding> All => _bindings;

    /// <summary>Reads rebound keys from (and later writes them to) these settings.</summary>
    public void Attach(StoredSettings settings)
    {
        _settings = settings;
        foreach (var binding in _bindings)
            Load(binding);
    }

    /// <summary>Declares an action; declaring it again changes nothing.</summary>
    public void Define(string action, string group, Key defaultKey, GamepadButton pad = GamepadButton.None)
    {
        if (_byAction.ContainsKey(action))
            return;
        var binding = new Binding(action, group, defaultKey, pad);
        _bindings.Add(binding);
        _byAction[action] = binding;
        Load(binding);
    }

    public bool IsDefined(string action) => _byAction.ContainsKey(action);

    public Key KeyOf(string action) => _byAction.TryGetValue(action, out var b) ? b.Key : Key.None;

    public Key DefaultOf(string action) => _byAction.TryGetValue(action, out var b) ? b.DefaultKey : Key.None;

    public GamepadButton PadOf(string action) => _byAction.TryGetValue(action, out var b) ? b.Pad : GamepadButton.None;

    public void Rebind(string action, Key key)
    {
        if (!_byAction.TryGetValue(action, out var binding) || key == Key.None || binding.Key == key)
            return;
        foreach (var other in _bindings)
        {
            if (other != binding && other.Group == binding.Group && other.Key == key)
                Store(other, binding.Key);
        }
        Store(binding, key);
    }

    public void ResetAll()
    {
        foreach (var binding in _bindings)
        {
            binding.Key = binding.DefaultKey;
            _settings?.DeleteKey(SettingPrefix + binding.Action);
        }
    }

    void Store(Binding binding, Key key)
    {
        binding.Key = key;
        if (_settings is null)
            return;
        if (key == binding.DefaultKey)
            _settings.DeleteKey(SettingPrefix + binding.Action);
        else
            _settings.SetString(SettingPrefix + binding.Action, KeyNames.ToScriptName(key));
    }

    void Load(Binding binding)
    {
        binding.Key = binding.DefaultKey;
        var stored = _settings?.GetString(SettingPrefix + binding.Action);
        if (!string.IsNullOrEmpty(stored) && KeyNames.Parse(stored) is var key and not Key.None)
            binding.Key = key;
    }

    public sealed class Binding(string action, string group, Key defaultKey, GamepadButton pad)
    {
        public string Action { get; } = action;

        public string Group { get; } = group;

        public Key DefaultKey { get; } = defaultKey;

        public GamepadButton Pad { get; } = pad;

        public Key Key { get; internal set; } = defaultKey;
    }
}
