using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>
/// Marks a UI group that covers the whole window with opaque art (a menu's backdrop) and changes
/// slowly: a windowed renderer may compose it into one picture and draw that picture each frame,
/// composing it again only when a child has moved or changed colour by a visible amount, and at most
/// <see cref="MaxRefreshesPerSecond"/> times a second. Without a window it changes nothing: the group's
/// objects are there, found and updated as ever.
/// </summary>
public sealed class CachedLayer : Component
{
    /// <summary>At most this many compositions a second while the group keeps changing.</summary>
    public float MaxRefreshesPerSecond { get; set; } = 30;

    /// <summary>A child moved by less than this many window pixels still shows as it was.</summary>
    public float MinShiftPixels { get; set; } = 0.5f;
}
