/*
 * Toggles doors, lights lamps for a while and charges the power system for whatever is in use.
 * OpenDoor only flips a door's flag and stamps the time; UpdateLeaves, run every frame, then
 * slides the leaves towards the position that flag asks for. A lamp counts as lit while it has an
 * entry in _lightRoutines, which SwitchOnLight adds and LightRoutine removes. Both halves book
 * their load through AddUsage, so each charge needs its matching refund.
 */
namespace WexaVelm.Game.Wexa.Security;

// The door-and-light half.
public sealed partial class SecuritySystem
{
    public const float DoorLockSeconds = 1f;
    public const float LightSeconds = 4.8f;
    /// <summary>
    /// Distances along local Z: door1 takes the negative value and door2 the positive, so closing
    /// slides each leaf 0.465 inwards.
    /// </summary>
    public const float LeafOpenZ = 1.1f;
    public const float LeafClosedZ = 0.635f;
    public const float LeafSpeed = 5f;
    public const string DoorIndexWarning = "[Security System] Index is more than DoorElements Length";

    public int DoorCount => _doorElements.Length;

    /// <summary>Toggles door <paramref name="index"/>; a door takes one operation per second of real time.</summary>
    public void OpenDoor(int index)
    {
        var door = _doorElements[index];
        var now = (float)Engine.Time.RealTimeSinceStartup;
        // A refused press leaves before anything changes, which keeps sound, caption and usage in
        // step with isOpened.
        if (now < door.lastTimeOpened + DoorLockSeconds)
            return;
        door.lastTimeOpened = now;
        PlayEffect(_container?.SoundReferences.DoorClip);
        door.isOpened = !door.isOpened;
        Common.Comfort.Captions.Show(door.isOpened ? Common.Comfort.CaptionCues.DoorOpen : Common.Comfort.CaptionCues.DoorShut, Common.Comfort.CaptionCues.DoorSide(index));
        // A closed door is what draws power: closing adds _doorUsage, opening gives it back. Start
        // opens the doors without booking anything, so the first closing is a plain charge.
        AddUsage(door.isOpened ? -_doorUsage : _doorUsage);
    }

    /// <summary>Toggles every closed door; one operated less than a second ago stays closed.</summary>
    public void OpenAllDoors()
    {
        for (var i = 0; i < _doorElements.Length; i++)
        {
            if (!_doorElements[i].isOpened)
                OpenDoor(i);
        }
    }

    public void EnableLight(int index) => SwitchOnLight(index, Light_1);

    public void EnableLight_2(int index) => SwitchOnLight(index, Light_2);

    public bool IsDoorOpened(int index)
    {
        if (index < 0 || index >= _doorElements.Length)
        {
            Log.Warning(DoorIndexWarning);
            return false;
        }
        return _doorElements[index].isOpened;
    }

    public bool IsLightEnabled(int index) =>
        index >= 0 && index < _additionalLights.Length && _additionalLights[index] is { } light && _lightRoutines.ContainsKey(light);

    /// <summary>Lights door light <paramref name="index"/> for 4.8 s, hiding <paramref name="cover"/> meanwhile; a lit light cannot be renewed.</summary>
    void SwitchOnLight(int index, SceneObject? cover)
    {
        var light = _additionalLights[index];
        // Without this check a second press would start another routine and charge _lightUsage
        // again for the same lamp.
        if (_lightRoutines.ContainsKey(light))
            return;
        light.SetActive(true);
        if (cover.IsAlive())
            cover.SetActive(false);
        _lightRoutines[light] = StartRoutine(LightRoutine(light, cover));
        AddUsage(_lightUsage);
        PlayEffect(_container?.SoundReferences.LampClip);
        Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.LightOn, Common.Comfort.CaptionCues.DoorSide(index));
    }

    IEnumerable<Wait> LightRoutine(SceneObject light, SceneObject? cover)
    {
        yield return Wait.Seconds(LightSeconds);
        if (light.IsAlive())
            light.SetActive(false);
        if (cover.IsAlive())
            cover.SetActive(true);
        // Reached even if the lamp or its cover was destroyed during the wait, so the charge is
        // still returned.
        _lightRoutines.Remove(light);
        AddUsage(-_lightUsage);
    }

    /// <summary>
    /// The step is a share of the distance left, so leaves slow down as they arrive: a 0.02 s frame
    /// gives 0.1, taking a closing leaf from 1.1 to 1.0535.
    /// </summary>
    void UpdateLeaves()
    {
        // Unclamped, a long frame (factor above 1) would swing a leaf past its target.
        var step = MathF.Min(Engine.Time.DeltaTime * LeafSpeed, 1f);
        for (var i = _doorElements.Length - 1; i >= 0; i--)
        {
            var door = _doorElements[i];
            MoveLeaf(door.door1, door.isOpened ? -LeafOpenZ : -LeafClosedZ, step);
            MoveLeaf(door.door2, door.isOpened ? LeafOpenZ : LeafClosedZ, step);
        }
    }

    static void MoveLeaf(Transform? leaf, float targetZ, float step)
    {
        if (!leaf.IsAlive())
            return;
        var position = leaf.LocalPosition;
        leaf.LocalPosition = Vector3.Lerp(position, position with { Z = targetZ }, step);
    }

    void AddUsage(int amount)
    {
        if (_container.IsAlive() && _container.PowerSystem.IsAlive())
            _container.PowerSystem.AddUsage(amount);
    }

    void PlayEffect(AudioClip? clip)
    {
        if (clip is not null && _container.IsAlive() && _container.SoundReferences.EffectSource.IsAlive())
            _container.SoundReferences.EffectSource.PlayOneShot(clip);
    }
}
