using WexaVelm.Game.Common.Localization;

namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// Captions for the sounds that tell the player something: at most three lines, newest at the
/// bottom, each fading out after a few seconds. Game code calls <see cref="Show"/> with a text key
/// of the cue and, where it matters, a key saying where it comes from; nothing shows while the
/// "captions" setting is off. The same cue again while its line shows only keeps the line up, so a
/// sound played every frame (footsteps) makes one steady line.
/// </summary>
public sealed class Captions : Component
{
    public const int MaxLines = 3;
    public const float ShowSeconds = 4f;
    public const float FadeSeconds = 1f;
    public const float LineHeight = 34f;

    /// <summary>By the "captionSize" setting (normal, large, larger): letter size, line height and width of a line.</summary>
    public static readonly float[] FontSizes = [21f, 27f, 33f];
    public static readonly float[] LineHeights = [LineHeight, 42f, 50f];
    public static readonly float[] Widths = [400f, 540f, 660f];

    /// <summary>Beyond this many metres a sound counts as far.</summary>
    public const float NearMetres = 7f;

    static Captions? s_instance;

    // Made once: the monster's footsteps ask for a place every frame.
    static readonly string[] s_places =
    [
        "caption_dir_ahead+caption_near", "caption_dir_ahead+caption_far",
        "caption_dir_behind+caption_near", "caption_dir_behind+caption_far",
        "caption_dir_right+caption_near", "caption_dir_right+caption_far",
        "caption_dir_left+caption_near", "caption_dir_left+caption_far",
    ];

    internal CaptionLine[] _lines = [];
    internal SceneObject[] _slots = [];
    internal RectTransform? _area;

    readonly float[] _lifetimes = new float[MaxLines];
    int _count;
    string _language = "";
    int _size;
    float _backing = -1;

    public static Captions? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>How many caption lines are up.</summary>
    public int Count => _count;

    public IReadOnlyList<CaptionLine> Lines => _lines;

    /// <summary>Shows a caption for a cue when captions are on; <paramref name="whereKey"/> keys may be joined with '+' ("caption_dir_behind+caption_near").</summary>
    public static void Show(string cueKey, string? whereKey = null)
    {
        if (ComfortSettings.Captions)
            Instance?.Add(cueKey, whereKey, ShowSeconds);
    }

    /// <summary>A sound in the world: its rough direction from the listener (ahead, behind, left, right) and distance (near, far).</summary>
    public static void ShowFrom(string cueKey, Vector3 listener, Vector3 listenerForward, Vector3 source)
    {
        if (ComfortSettings.Captions)
            Instance?.Add(cueKey, Where(listener, listenerForward, source), ShowSeconds, moves: true);
    }

    /// <summary>Takes down every line of a cue at once (a sound that another has ended).</summary>
    public static void Withdraw(string cueKey)
    {
        if (Instance is not { } captions)
            return;
        for (var i = captions._count - 1; i >= 0; i--)
        {
            if (captions._lines[i].CueKey == cueKey)
                captions.RemoveAt(i);
        }
    }

    /// <summary>Shows a line whatever the setting says (notices about the captions themselves).</summary>
    public static void ShowNotice(string key, float seconds) => Instance?.Add(key, null, seconds);

    /// <summary>Where the caption block sits: its bottom centre, in canvas units from the bottom centre of the screen (negative is up).</summary>
    public static void PlaceAt(float x, float bottom)
    {
        if (Instance is { } captions)
            captions._place = new Vector2(x, bottom);
    }

    public static string Where(Vector3 listener, Vector3 listenerForward, Vector3 source)
    {
        var offset = source - listener;
        offset.Y = 0;
        var forward = listenerForward with { Y = 0 };
        var distance = offset.Length();
        var near = distance <= NearMetres ? "caption_near" : "caption_far";
        if (distance < 0.01f || forward.LengthSquared() < 1e-6f)
            return near;
        forward = Vector3.Normalize(forward);
        var ahead = Vector3.Dot(offset, forward);
        // Right of a forward (x, z) on the ground is (z, -x) in a left-handed world, y up.
        var right = Vector3.Dot(offset, new Vector3(forward.Z, 0, -forward.X));
        var direction = MathF.Abs(ahead) >= MathF.Abs(right) ? ahead >= 0 ? 0 : 1 : right >= 0 ? 2 : 3;
        return s_places[direction * 2 + (distance <= NearMetres ? 0 : 1)];
    }

    /// <summary>The text of a cue in the current language, with its place in brackets.</summary>
    public static string Compose(string cueKey, string? whereKey)
    {
        var cue = Text(cueKey);
        if (string.IsNullOrEmpty(whereKey))
            return cue;
        var parts = whereKey.Split('+');
        for (var i = 0; i < parts.Length; i++)
            parts[i] = Text(parts[i]);
        return "[" + string.Join(", ", parts) + "] " + cue;
    }

    static string Text(string key) => LocalizationManager.GetInstance.GetValue(key) ?? key;

    protected override void OnCreate() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <param name="moves">The cue comes from something that moves: its one line takes the newest place instead of a second line beside the old one.</param>
    internal void Add(string cueKey, string? whereKey, float seconds, bool moves = false)
    {
        var now = Engine.Time.RealTimeSinceStartup;
        for (var i = 0; i < _count; i++)
        {
            if (moves && _lines[i].CueKey == cueKey && !_lines[i].Shows(cueKey, whereKey))
                _lines[i].Set(cueKey, whereKey, now);
            if (!_lines[i].Shows(cueKey, whereKey))
                continue;
            _lines[i].Touch(now);
            _lifetimes[i] = Math.Max(seconds, _lifetimes[i]);
            _lines[i].SetAlpha(1);
            return;
        }
        if (_lines.Length == 0)
            return;
        if (_count == _lines.Length)
            RemoveAt(0);
        _lines[_count].Set(cueKey, whereKey, now);
        _lifetimes[_count] = seconds;
        _count++;
        Layout();
    }

    /// <summary>While the settings panel is up its buttons sit where captions go: the lines drop below it.</summary>
    public static readonly Vector2 PlaceUnderPanel = new(0, -8);

    Vector2 _place = ComfortLayerBuilder.CaptionPlace;
    /// <summary>Per run, not per layer: a scene may be built before the kept layer exists (a run started at the night).</summary>
    public sealed class RunState
    {
        public readonly List<(SceneObject Blocker, float Bottom)> ClearOf = [];
    }

    /// <summary>While <paramref name="blocker"/> shows (a hint strip where captions go), the block's bottom moves up to <paramref name="bottom"/>.</summary>
    public static void KeepClearOf(SceneObject blocker, float bottom) => blocker.Engine.Service<RunState>().ClearOf.Add((blocker, bottom));

    Vector2 Place()
    {
        if (ComfortPanel.Blocking)
            return PlaceUnderPanel;
        var place = _place;
        var clearOf = Engine.Service<RunState>().ClearOf;
        for (var i = clearOf.Count - 1; i >= 0; i--)
        {
            var (blocker, bottom) = clearOf[i];
            if (!blocker.IsAlive())
                clearOf.RemoveAt(i);
            else if (blocker.ActiveInHierarchy)
                place.Y = Math.Min(place.Y, bottom);
        }
        return place;
    }

    /// <summary>The player's caption size and backing, applied when they change (from the settings, at once).</summary>
    void ApplyStyle()
    {
        var size = ComfortSettings.CaptionSize.Read(Settings);
        var backing = ComfortSettings.CaptionBacking.Read(Settings) / 100f;
        if (size == _size && backing == _backing)
            return;
        _size = size;
        _backing = backing;
        foreach (var line in _lines)
            line.Style(FontSizes[size], backing);
        foreach (var slot in _slots)
        {
            if (slot.IsAlive() && slot.GetComponent<RectTransform>() is { } rect)
                rect.SizeDelta = new Vector2(Widths[size], LineHeights[size] - 4);
        }
        if (_area.IsAlive())
            _area.SizeDelta = new Vector2(Widths[size], LineHeights[size] * MaxLines);
        Layout();
    }

    protected override void Update()
    {
        ApplyStyle();
        if (_area.IsAlive())
            _area.AnchoredPosition = Place();
        var language = Settings.GetString("lang");
        if (language != _language)
        {
            _language = language;
            for (var i = 0; i < _count; i++)
                _lines[i].Refresh();
        }
        var now = Engine.Time.RealTimeSinceStartup;
        for (var i = _count - 1; i >= 0; i--)
        {
            var left = _lifetimes[i] - (float)(now - _lines[i].ShownAt);
            if (left <= 0)
                RemoveAt(i);
            else
                _lines[i].SetAlpha(Math.Min(1f, left / FadeSeconds));
        }
    }

    /// <summary>Lines stay packed from the first slot, so the first CaptionLine is up whenever any caption is.</summary>
    void RemoveAt(int index)
    {
        for (var i = index; i < _count - 1; i++)
        {
            _lines[i].CopyFrom(_lines[i + 1]);
            _lifetimes[i] = _lifetimes[i + 1];
        }
        _count--;
        Layout();
    }

    void Layout()
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            var shown = i < _count;
            if (!_slots[i].IsAlive())
                continue;
            _slots[i].SetActive(shown);
            _lines[i].SceneObject.SetActive(shown);
            if (shown && _slots[i].GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2(0, -(_count - 1 - i) * LineHeights[_size]);
            if (shown)
                _lines[i].SetAlpha(1);
        }
    }
}
