namespace WexaVelm.Game.Host;

/// <summary>
/// A button that opens a reward popup: it hides at its first frame where the popup could not come
/// up (no videos offered, or the plain popup on vivo), so it never sits there doing nothing.
/// </summary>
public sealed class RewardOffer : Component
{
    public int state = 1;

    protected override void Start()
    {
        if (!RewardController.OffersPanel(state))
            SceneObject.SetActive(false);
    }
}
