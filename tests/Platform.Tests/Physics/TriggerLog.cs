namespace WexaVelm.Platform.Tests.Physics;

/// <summary>Writes every trigger notice its object hears as "enter Other" / "leave Other".</summary>
internal sealed class TriggerLog : Component
{
    public readonly List<string> Events = [];

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

    protected override void OnTriggerLeave(Collider other) => Events.Add("leave " + other.Name);
}
