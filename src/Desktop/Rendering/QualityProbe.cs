using Raylib_cs;

namespace WexaVelm.Desktop;

/// <summary>
/// Times, once, how long this machine's GPU takes to fill the window eight times over with
/// smoothed (multisampled) pixels, through a GL timer query; the answer comes a frame or two
/// later, when the GPU has finished. It is what decides whether smoothed edges fit in a frame.
/// </summary>
internal sealed unsafe class QualityProbe : IDisposable
{
    public const int Layers = 8;
    const int TimeElapsed = 0x88BF;
    const int QueryResult = 0x8866;
    const int QueryResultAvailable = 0x8867;

    readonly delegate* unmanaged<int, uint*, void> _genQueries;
    readonly delegate* unmanaged<int, uint*, void> _deleteQueries;
    readonly delegate* unmanaged<int, uint, void> _beginQuery;
    readonly delegate* unmanaged<int, void> _endQuery;
    readonly delegate* unmanaged<uint, int, int*, void> _getQueryObjectiv;
    readonly delegate* unmanaged<uint, int, ulong*, void> _getQueryObjectui64v;
    uint _query;

    QualityProbe(nint gen, nint delete, nint begin, nint end, nint get, nint get64)
    {
        _genQueries = (delegate* unmanaged<int, uint*, void>)gen;
        _deleteQueries = (delegate* unmanaged<int, uint*, void>)delete;
        _beginQuery = (delegate* unmanaged<int, uint, void>)begin;
        _endQuery = (delegate* unmanaged<int, void>)end;
        _getQueryObjectiv = (delegate* unmanaged<uint, int, int*, void>)get;
        _getQueryObjectui64v = (delegate* unmanaged<uint, int, ulong*, void>)get64;
    }

    /// <summary>Null when this GL has no timer queries.</summary>
    public static QualityProbe? Create()
    {
        nint[] entries =
        [
            GlEntryPoints.Find("glGenQueries"), GlEntryPoints.Find("glDeleteQueries"), GlEntryPoints.Find("glBeginQuery"),
            GlEntryPoints.Find("glEndQuery"), GlEntryPoints.Find("glGetQueryObjectiv"), GlEntryPoints.Find("glGetQueryObjectui64v"),
        ];
        return Array.IndexOf(entries, 0) >= 0 ? null : new QualityProbe(entries[0], entries[1], entries[2], entries[3], entries[4], entries[5]);
    }

    /// <summary>Draws the timed layers into the bound framebuffer (a multisampled one; its content is thrown away).</summary>
    public void Run(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        uint query;
        _genQueries(1, &query);
        _query = query;
        _beginQuery(TimeElapsed, _query);
        for (var i = 0; i < Layers; i++)
            Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color((byte)(20 * i), (byte)40, (byte)60, (byte)128));
        Rlgl.DrawRenderBatchActive();
        _endQuery(TimeElapsed);
    }

    /// <summary>The milliseconds the layers took, once the GPU has them; null before.</summary>
    public double? ResultMs()
    {
        if (_query == 0)
            return null;
        int available;
        _getQueryObjectiv(_query, QueryResultAvailable, &available);
        if (available == 0)
            return null;
        ulong nanoseconds;
        _getQueryObjectui64v(_query, QueryResult, &nanoseconds);
        return nanoseconds / 1e6;
    }

    public void Dispose()
    {
        if (_query == 0)
            return;
        var query = _query;
        _deleteQueries(1, &query);
        _query = 0;
    }
}
