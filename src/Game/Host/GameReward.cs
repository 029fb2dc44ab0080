namespace WexaVelm.Game.Host;

/// <summary>Hides a reward offer for 30 s after one of its buttons is used, so the offer cannot be farmed.</summary>
public sealed class GameReward : Component
{
    public const float CooldownSeconds = 30f;

    public List<Button> btns = [];
    public float time;
    public bool isShow;
    public SceneObject? RewardProps;

    protected override void Start()
    {
        foreach (var button in btns)
        {
            if (button.IsAlive())
                button.OnClick.AddListener(StartCooldown);
        }
    }

    void StartCooldown()
    {
        isShow = true;
        RewardProps?.SetActive(false);
    }

    protected override void Update()
    {
        if (!isShow)
            return;
        time += Time.DeltaTime;
        if (time >= CooldownSeconds)
            BtnTimeCloss();
    }

    void BtnTimeCloss()
    {
        isShow = false;
        if (RewardProps.IsAlive())
            RewardProps.SetActive(true);
        time = 0;
    }
}
