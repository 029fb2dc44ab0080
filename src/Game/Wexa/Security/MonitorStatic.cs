namespace WexaVelm.Game.Wexa.Security;

/// <summary>
/// The desk monitor's picture: low-resolution static with a rolling bar and, now and then, a
/// flicker of signal, redrawn a dozen times a second into a small texture. Its own random stream
/// keeps seeded nights walking the same way whether or not anything is drawn.
/// </summary>
public sealed class MonitorStatic : Component
{
    public const int Width = 48;
    public const int Height = 36;
    const float FramesPerSecond = 12f;

    internal Texture2D? _texture;
    internal Color _tint = new(0.55f, 1f, 0.85f);

    GameRandom? _random;
    float _since;
    float _bar;

    /// <summary>Pictures drawn so far.</summary>
    public int Frames { get; private set; }

    public static Texture2D NewTexture() => new("desk-monitor-static", Width, Height) { Filter = TextureFilter.Point };

    protected override void Start()
    {
        _random = new GameRandom(Engine.Options.Seed ^ 0x5eed);
        Draw();
    }

    protected override void Update()
    {
        _since += Time.UnscaledDeltaTime;
        if (_since < 1f / FramesPerSecond)
            return;
        // Kept, not dropped, so a picture comes every twelfth of a second at any frame rate.
        _since %= 1f / FramesPerSecond;
        Draw();
    }

    void Draw()
    {
        if (_texture is null || _random is null)
            return;
        _bar = (_bar + 0.07f) % 1.3f;
        var signal = _random.Range(0f, 1f) < 0.08f;
        for (var y = 0; y < Height; y++)
        {
            var v = y / (float)Height;
            var band = MathF.Max(0, 1 - MathF.Abs(v - _bar + 0.15f) * 9f);
            var scan = y % 2 == 0 ? 1f : 0.72f;
            for (var x = 0; x < Width; x++)
            {
                var grain = _random.Range(0f, 1f);
                var value = (0.12f + grain * 0.5f + band * 0.3f) * scan;
                // A ghost of a corridor: a darker frame of signal that comes and goes.
                if (signal && MathF.Abs(x - Width / 2f) < 6 + v * 14 && v > 0.25f)
                    value *= 0.55f;
                _texture.SetPixel(x, y, new Color(_tint.R * value, _tint.G * value, _tint.B * value));
            }
        }
        _texture.Apply();
        Frames++;
    }
}
