using WexaVelm.Platform.Core;
using WexaVelm.Platform.Settings;

namespace WexaVelm.Platform.InputDevices;

/// <summary>
/// The player's keys for the game's actions, each with a default and a gamepad button. A rebound
/// key is stored as text under "key_" + the action ("key_LeftDoor": "F"); an action of a group
/// given a key another action of that group holds takes it over, and the other gets this one's old key,
/// so no two actions of one screen ever share a key. A stored key the controls panel would refuse
/// (a reserved key, one another action of the group holds, a name that is no key) is ignored for
/// that action with one warning: its default holds and the file keeps what was written.
/// </summary>
public sealed class KeyBindings
{
    public const string SettingPrefix = "key_";

    readonly List<Binding> _bindings = [];
    readonly Dictionary<string, Binding> _byAction = new(StringComparer.Ordinal);
    readonly HashSet<Key> _reserved = [];
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    StoredSettings? _settings;
    Log? _log;

    public IReadOnlyList<Binding> All => _bindings;

    /// <summary>Reads rebound keys from (and later writes them to) these settings.</summary>
    public void Attach(StoredSettings settings, Log? log = null)
    {
        _settings = settings;
        _log = log ?? _log;
        LoadAll();
    }

    /// <summary>Keys the game keeps for itself (pause, help, full screen): no action may take them.</summary>
    public void Reserve(params Key[] keys)
    {
        _reserved.UnionWith(keys);
        LoadAll();
    }

    public bool IsReserved(Key key) => _reserved.Contains(key);

    /// <summary>Declares an action; declaring it again changes nothing.</summary>
    public void Define(string action, string group, Key defaultKey, GamepadButton pad = GamepadButton.None)
    {
        if (_byAction.ContainsKey(action))
            return;
        var binding = new Binding(action, group, defaultKey, pad);
        _bindings.Add(binding);
        _byAction[action] = binding;
        LoadAll();
    }

    public bool IsDefined(string action) => _byAction.ContainsKey(action);

    public Key KeyOf(string action) => _byAction.TryGetValue(action, out var b) ? b.Key : Key.None;

    public Key DefaultOf(string action) => _byAction.TryGetValue(action, out var b) ? b.DefaultKey : Key.None;

    public GamepadButton PadOf(string action) => _byAction.TryGetValue(action, out var b) ? b.Pad : GamepadButton.None;

    public void Rebind(string action, Key key)
    {
        if (!_byAction.TryGetValue(action, out var binding) || key == Key.None || binding.Key == key || IsReserved(key))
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

    /// <summary>
    /// Every action's stored key, as the panel would have taken it. The file is read as a whole, so
    /// a swap the panel made (forward on S, back on W) stays a swap; a stored key that collides with
    /// another action's key of the group gives way: to a default, or to a stored key of an action
    /// declared earlier. Giving way can uncover another collision, hence the loop.
    /// </summary>
    void LoadAll()
    {
        var fromFile = new List<Binding>();
        foreach (var binding in _bindings)
        {
            binding.Key = binding.DefaultKey;
            if (StoredKey(binding) is { } key)
            {
                binding.Key = key;
                fromFile.Add(binding);
            }
        }
        for (var gaveWay = true; gaveWay;)
        {
            gaveWay = false;
            foreach (var binding in fromFile)
            {
                var holder = _bindings.FirstOrDefault(other => other != binding && other.Group == binding.Group && other.Key == binding.Key
                    && (!fromFile.Contains(other) || _bindings.IndexOf(other) < _bindings.IndexOf(binding)));
                if (holder is null)
                    continue;
                Warn(binding, $"\"{KeyNames.ToScriptName(binding.Key)}\" is already {holder.Action}'s key");
                binding.Key = binding.DefaultKey;
                fromFile.Remove(binding);
                gaveWay = true;
                break;
            }
        }
    }

    bool IsStored(Binding binding) => _settings?.HasKey(SettingPrefix + binding.Action) == true;

    /// <summary>The key stored for the action if the panel could have chosen it, else null (with a warning).</summary>
    Key? StoredKey(Binding binding)
    {
        if (!IsStored(binding))
            return null;
        if (!_settings!.IsText(SettingPrefix + binding.Action))
        {
            Warn(binding, "it holds no key name");
            return null;
        }
        var stored = _settings.GetString(SettingPrefix + binding.Action);
        var key = KeyNames.Parse(stored);
        if (key == Key.None)
            Warn(binding, $"\"{stored}\" is not a key");
        else if (IsReserved(key))
            Warn(binding, $"{KeyNames.ToScriptName(key)} is kept for the game itself");
        else
            return key;
        return null;
    }

    void Warn(Binding binding, string why)
    {
        if (_warned.Add(binding.Action))
            _log?.Warning($"Stored setting \"{SettingPrefix}{binding.Action}\": {why}; {binding.Action} keeps {KeyNames.ToScriptName(binding.DefaultKey)} (the stored value is kept).");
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
