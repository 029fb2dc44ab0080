using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Wexa.Office;

/// <summary>
/// Television noise over a camera's picture: a full-screen pass whose strength <see cref="shift"/>
/// rests at the view's quiet value and jumps to random strong values for a burst, after every
/// switch-on and whenever a robot walks into or out of the watched place.
/// </summary>
public class CameraEffects : Component, IPostProcessPass
{
    /// <summary>Where the generated noise texture is registered.</summary>
    public const string NoiseTexturePath = "textures/night-noise";
    public const int BurstShiftMin = -50;
    public const int BurstShiftMaxInclusive = 4;

    /// <summary>
    /// The static's flicker has its own stream (seeded like the run), so watching the monitor
    /// never changes where the robots go in a seeded run. One a run, shared by every night.
    /// </summary>
    public sealed class NoiseStream
    {
        public GameRandom? Random;
    }

    internal bool _enableSwitchEffect = true;
    internal float _switchTime = 0.5f;
    public float shift = 6f;
    public Texture2D? texture;
    public Material? material;
    internal float _lastTimeEnabled;
    internal float _duration;
    public float TimeX = 1f;
    internal ViewCamera? _viewCamera;

    /// <summary>What the pass sent as "_Value" last frame: <see cref="shift"/> itself, or its reduced-flash form.</summary>
    internal float _sentShift = 6f;

    /// <summary>Asks for a burst of <paramref name="duration"/> seconds of scaled time.</summary>
    public virtual void EnableEffects(float duration) => _duration = duration;

    public void OnPostProcess(PostProcessContext context)
    {
        if (material is null)
            return;
        TimeX += Engine.Time.DeltaTime;
        if (TimeX > 100)
            TimeX = 0;
        material.SetFloat("_TimeX", TimeX);
        // With reduced flash on, the strength the player sees follows shift slowly and never floods the screen.
        var reduced = ComfortSettings.ReducedFlash;
        _sentShift = reduced ? FlashLimiter.Limit(_sentShift, shift, Engine.Time.UnscaledDeltaTime) : shift;
        material.SetFloat("_Value", _sentShift);
        material.SetFloat("_Value2", 0.4f);
        material.SetFloat("_Value3", reduced ? FlashLimiter.BarWeight : 0.1f);
        material.SetFloat("_Value4", 1f);
        material.SetVector("_ScreenResolution", new Vector4(context.SourceWidth, context.SourceHeight, 0, 0));
        material.SetTexture("Texture2", texture);
        context.Blit(material);
    }

    protected override void Start()
    {
        _viewCamera = GetComponent<ViewCamera>();
        // After a night scene is left, the registry still points at its destroyed container.
        var container = Places.ReferenceContainer.instance;
        material = new Material(container.IsAlive() ? container.NoiseShader : null);
        texture = Resources.TryLoad<Texture2D>(NoiseTexturePath);
    }

    protected override void OnEnable() => _lastTimeEnabled = (float)Engine.Time.RealTimeSinceStartup;

    // Stays off when its object comes back, until something (the view's ViewCamera) enables it.
    protected override void OnDisable() => Enabled = false;

    protected override void Update()
    {
        if (_duration > 0)
        {
            _duration -= Engine.Time.DeltaTime;
            shift = BurstShift();
        }
        else if (!_enableSwitchEffect)
        {
        }
        else if (Engine.Time.RealTimeSinceStartup < _lastTimeEnabled + _switchTime)
        {
            shift = BurstShift();
        }
        else if (_viewCamera.IsAlive())
        {
            shift = _viewCamera.cameraEffectIntensity;
        }
    }

    float BurstShift()
    {
        var stream = Engine.Service<NoiseStream>();
        stream.Random ??= new GameRandom(Engine.Options.Seed);
        return stream.Random.Range(BurstShiftMin, BurstShiftMaxInclusive + 1);
    }
}
