namespace WexaVelm.Game.Common.UI;

/// <summary>
/// The tween settings of the object it sits on (scale, move to a target, spin about the screen
/// axis, each forward and back) and the operations that start them on the shared
/// <see cref="UIAnimatorSystem"/>. Doors, puzzle pieces and a scripted monster move through it.
/// </summary>
public sealed class UIAnimator : Component
{
    public float animationSpeed = 1f;
    public float animTime = 1f;
    public ScaleMode scaleMode = ScaleMode.xyz;
    public Curve? scaleCurve;
    public Curve? scaleCurve_back;
    public bool isPlayInAwake;
    public SceneObject? targetTransform;
    public SceneObject? startTransform;
    public Curve? moveCurve;
    public Curve? moveCurve_back;
    public List<SceneObject> RotateGames = [];
    public Curve? rotationCurve;
    public Curve? rotationCurve_back;
    public bool rotateSwitch_Auto;
    bool stateStore = true;
    // Nothing flips it, so the Loop operations always play forward.
    readonly bool animState = true;

    protected override void Start()
    {
        if (isPlayInAwake)
            Move(null);
    }

    protected override void Update()
    {
        if (rotateSwitch_Auto == stateStore)
            return;
        System.Switch_Rotate_Auto(rotateSwitch_Auto);
        stateStore = rotateSwitch_Auto;
    }

    UIAnimatorSystem System => UIAnimatorSystem.Of(Engine);

    public void Scale(Action? action = null) => System.ToScale(SceneObject, scaleCurve, animTime, animationSpeed, scaleMode, action);

    public void ScaleBack(Action? action = null) => System.ToScale(SceneObject, scaleCurve_back, animTime, animationSpeed, scaleMode, action);

    public void ScaleLoop()
    {
        if (animState)
            Scale(null);
        else
            ScaleBack(null);
    }

    public void Move(Action? action = null) => System.Move(SceneObject, targetTransform, moveCurve, animTime, animationSpeed, action);

    public void MoveBack(Action? action = null) => System.Move(SceneObject, startTransform, moveCurve_back, animTime, animationSpeed, action);

    public void MoveLoop(Action? action = null)
    {
        if (animState)
            Move(action);
        else
            MoveBack(action);
    }

    public void Rotate(Action? action = null) => System.Rotate(SceneObject, rotationCurve, animTime, animationSpeed, action);

    public void RotateBack(Action? action = null) => System.Rotate(SceneObject, rotationCurve_back, animTime, animationSpeed, action);

    public void Rotate_Auto(Action? CompeletAction = null, Action? OnecAction = null) =>
        System.Rotate_Auto(SceneObject, rotationCurve, animTime, animationSpeed, CompeletAction, OnecAction);

    public void Rotate_Auto_SetSwitch(bool state) => System.Switch_Rotate_Auto(state);
}
