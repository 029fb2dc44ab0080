namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Makes a button pulse while game time runs normally; when the time scale is anything else (a
/// pause), it hands the pulse to an animation that runs in real time.
/// </summary>
public sealed class ButtonScaleEff : Component
{
    public const string ControllerPath = "My/Animations/Controller/ButtonScale";
    const float Step = 0.01f;

    public float scaleStartValue = 1f;
    public float scaleEndValue = 1.4f;
    public float scaleCD = 0.015f;

    Animator? _animator;
    bool _isAdd = true;

    protected override void OnEnable()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null)
        {
            _animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
            if (Resources.TryLoad<AnimationController>(ControllerPath) is { } controller)
                _animator.Controller = controller;
            else
                Log.Error($"ButtonScaleEff: the animation controller \"{ControllerPath}\" was not found.");
            _animator.Enabled = false;
        }
        if (!(scaleStartValue < scaleEndValue))
        {
            Log.Error("缩放参数错误，请重新设置");
            scaleStartValue = 1f;
            scaleEndValue = 1.4f;
        }
        StartRoutine(Pulse());
    }

    IEnumerable<Wait> Pulse()
    {
        var pace = new StepPacer(Time.Time);
        while (true)
        {
            if (Time.TimeScale != 1f)
            {
                if (_animator is not null)
                    _animator.Enabled = true;
                yield break;
            }
            // Several steps fall in one slow frame: each turns at the ends, as one a frame would.
            while (pace.Due(Time.Time))
            {
                var delta = _isAdd ? Step : -Step;
                Transform.LocalScale += new Vector3(delta, delta, delta);
                TurnAtTheEnds();
                pace.Pause(scaleCD);
            }
            yield return Wait.NextFrame;
        }
    }

    protected override void PhysicsUpdate() => TurnAtTheEnds();

    void TurnAtTheEnds()
    {
        var x = Transform.LocalScale.X;
        if (x >= scaleEndValue && _isAdd)
            _isAdd = false;
        else if (x <= scaleStartValue && !_isAdd)
            _isAdd = true;
    }
}
