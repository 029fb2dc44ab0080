namespace WexaVelm.Game.Host;

/// <summary>How the bridge reaches a host, chosen with <c>--host</c>.</summary>
public enum HostMode
{
    /// <summary>The bridge's test mode: fixed answers, callbacks at once.</summary>
    Test,
    /// <summary>The desktop stand-in for the phone's host app is attached.</summary>
    Desktop,
    /// <summary>No host: queries answer the bridge's own fields, callbacks come at once.</summary>
    None,
}
