using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// The shape every level trigger shares: an entry by an object with the right tag fires it, and a
/// one-shot switches its own object off once it has fired. What firing does is the subclass's.
/// </summary>
public abstract class LevelTrigger : Component
{
    /// <summary>The tag an entering object must bear; null: any object fires it.</summary>
    protected virtual string? EntryTag => PlayerSwap.PlayerTag;

    /// <summary>Asked after firing: true switches the trigger's object off, so it fires no more.</summary>
    protected virtual bool FiresOnce => false;

    protected abstract void Fire(SceneObject entering);

    protected sealed override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (EntryTag is { } tag && !entering.CompareTag(tag))
            return;
        Fire(entering);
        if (FiresOnce)
            SceneObject.SetActive(false);
    }
}
