using System.Globalization;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Monster;

/// <summary>
/// The chasing monster. It waits until a wake-up volume hands it the player, then follows the
/// player over the navigation surface with its footsteps on and drives the heartbeat: louder (and,
/// on a phone, faster) the more of the distance since the chase began it has closed. Touching the
/// walking player is the catch: all sound stops, a sting plays and the end panel follows.
/// </summary>
public sealed class MonsterController : Component
{
    public const string FootTagPrefix = "monster_foot_";
    public const string HeartBeatTag = VelmSound.HeartbeatTag;
    /// <summary>The log line of a catch.</summary>
    public const string CaughtLog = "Caught";

    public int id;
    public NavAgent? navMeshAgent;
    public Animator? animator;
    public MoveMode moveMode = MoveMode.Walk;
    public float walkSpeed = 5;
    public float runSpeed = 10;
    public Transform? player;
    bool controllerSwitch;
    Vector3 oldPoint;

    /// <summary>The smallest heartbeat ratio seen in this run, for the log.</summary>
    public static float minDic = 100;

    Vector3 startPoint;
    string _footTag = "";
    TimedRoutine? _heartBeat;
    MonsterCatch? _catch;

    /// <summary>The chase is on.</summary>
    public bool IsChasing => controllerSwitch;

    public Vector3 StartPoint => startPoint;

    protected override void Start()
    {
        startPoint = Transform.Position;
        _catch = GetComponent<MonsterCatch>();
        _footTag = FootTagPrefix + id.ToString(CultureInfo.InvariantCulture);
        UI.ExplorationCaptions.Track(id, Transform);
    }

    public void Move()
    {
        oldPoint = Transform.Position;
        if (!player.IsAlive())
            return;
        Log.Info("移动");
        if (moveMode == MoveMode.Run)
            Run();
        else if (moveMode == MoveMode.Walk)
            Walk();
        controllerSwitch = true;
    }

    public void Walk()
    {
        if (!player.IsAlive())
            return;
        if (navMeshAgent.IsAlive())
            navMeshAgent.Speed = walkSpeed;
        animator?.SetTrigger("walk");
    }

    public void Run()
    {
        if (!player.IsAlive())
            return;
        if (navMeshAgent.IsAlive())
            navMeshAgent.Speed = runSpeed;
        animator?.SetTrigger("run");
    }

    protected override void Update()
    {
        if (!controllerSwitch)
            return;
        if (moveMode is MoveMode.Walk or MoveMode.Run)
        {
            if (VelmSound.MonsterSteps(Engine, _footTag, moveMode == MoveMode.Run) is var (channel, volume))
                PlaceFootsteps(channel, volume);
        }
        if (player.IsAlive())
        {
            if (navMeshAgent.IsAlive())
                navMeshAgent.SetDestination(player.Position);
            NoteRatio();
            // One heartbeat per monster, whatever the frame rate and however long time stands still.
            if (_heartBeat is null || _heartBeat.IsFinished)
                _heartBeat = StartRoutine(HeartBeat());
        }
    }

    /// <summary>Metres within which the footsteps play at the table's volume; beyond, they fade with distance.</summary>
    public const float FullFootsteps = 4f;
    /// <summary>The quietest the footsteps fall to however far it is: the building carries them.</summary>
    public const float FarthestFootsteps = 0.12f;

    /// <summary>Footsteps from where it is: the side it is on between the speakers, quieter with distance.</summary>
    void PlaceFootsteps(AudioChannel channel, float volume)
    {
        if (Camera.Main is not { } listener)
            return;
        var (pan, gain) = Placement(listener.Transform, Transform.Position);
        channel.Pan = pan;
        channel.Volume = volume * gain;
    }

    /// <summary>
    /// Where a sound at <paramref name="source"/> sits for a listener: its side (-1 left to 1 right,
    /// at most 0.8 so both ears hear a little of it) and its loudness (1 within
    /// <see cref="FullFootsteps"/>, then falling as one over distance down to <see cref="FarthestFootsteps"/>).
    /// </summary>
    public static (float Pan, float Gain) Placement(Transform listener, Vector3 source)
    {
        var to = source - listener.Position;
        var distance = to.Length();
        if (distance < 1e-3f)
            return (0, 1);
        var side = Vector3.Dot(to / distance, listener.Right);
        var gain = Math.Clamp(FullFootsteps / distance, FarthestFootsteps, 1);
        return (Math.Clamp(side, -0.8f, 0.8f), gain);
    }

    void NoteRatio()
    {
        var ratio = Ratio();
        if (ratio >= minDic)
            return;
        Log.Info(minDic.ToString(CultureInfo.InvariantCulture));
        minDic = ratio;
    }

    /// <summary>
    /// How far the monster has closed in: the player's distance from where the chase began over
    /// its distance from the monster. 1 at the start, above 1 as it gains, below 1 as the player gets away.
    /// </summary>
    public float Ratio()
    {
        if (!player.IsAlive())
            return 0;
        var target = player.Position;
        var near = Vector3.Distance(Transform.Position, target);
        var far = Vector3.Distance(oldPoint, target);
        return near > 1e-4f ? far / near : far > 1e-4f ? float.MaxValue : 1;
    }

    /// <summary>Pitch and volume of the heartbeat for a ratio and the clip table's ceiling volume.</summary>
    public static (float Pitch, float Volume) HeartBeatFor(float ratio, float ceiling) =>
        (Math.Clamp(ratio * 0.8f, 1, 3), Math.Clamp(ratio * 0.8f, ceiling * 0.5f, ceiling));

    // Every 0.1 s of game time while the chase is on: a paused chase waits in one routine instead
    // of starting one a frame that none of them could end. It stops with the chase or the player.
    IEnumerable<Wait> HeartBeat()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1);
            if (!controllerSwitch || !player.IsAlive())
                yield break;
            if (VelmSound.Heartbeat() is not var (channel, ceiling))
                continue;
            var (pitch, volume) = HeartBeatFor(Ratio(), ceiling);
            if (Engine.Platform.IsAndroid)
                channel.Pitch = pitch;
            channel.Volume = volume;
            // The player's own heart, so only leaning toward the side the thing is on.
            if (Camera.Main is { } listener)
                channel.Pan = Placement(listener.Transform, Transform.Position).Pan * 0.4f;
        }
    }

    public void Idle()
    {
        controllerSwitch = false;
        if (navMeshAgent.IsAlive())
            navMeshAgent.SetDestination(Transform.Position);
        animator?.SetTrigger("idle");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerSwap.PlayerTag))
            return;
        // Its lunge brings the player back into its reach: that is the same catch, not a second.
        if (_catch.IsAlive() && _catch.Holding)
            return;
        Idle();
        Log.Info(CaughtLog);
        _catch?.Grab(other.SceneObject);
        VelmSound.Caught();
        if (GameManager.instance.IsAlive())
            GameManager.instance.ShowEndPanel();
    }

    public void RePointMonster()
    {
        _catch?.Release();
        if (navMeshAgent.IsAlive())
            navMeshAgent.Warp(startPoint);
        else
            Transform.Position = startPoint;
        Move();
        VelmSound.Revived(_footTag);
    }
}
