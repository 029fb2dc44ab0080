using System.Runtime.InteropServices;
using Raylib_cs;
using WexaVelm.Platform.Rendering;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// Times how long this machine's GPU takes to fill the window eight times over with smoothed
/// (multisampled) pixels, through GL timer queries: one round a frame for
/// <see cref="QualitySettings.ProbeRounds"/> frames, each answer coming a frame or two later, when
/// the GPU has finished. It is what decides whether smoothed edges fit in a frame. It also reads
/// the GL's renderer name, which tells a software rasterizer from a GPU outright.
/// </summary>
internal sealed unsafe class QualityProbe : IDisposable
{
    public const int Layers = 8;
    const int TimeElapsed = 0x88BF;
    const int QueryResult = 0x8866;
    const int QueryResultAvailable = 0x8867;
    const int GlRenderer = 0x1F01;

    readonly delegate* unmanaged<int, uint*, void> _genQueries;
    readonly delegate* unmanaged<int, uint*, void> _deleteQueries;
    readonly delegate* unmanaged<int, uint, void> _beginQuery;
    readonly delegate* unmanaged<int, void> _endQuery;
    readonly delegate* unmanaged<uint, int, int*, void> _getQueryObjectiv;
    readonly delegate* unmanaged<uint, int, ulong*, void> _getQueryObjectui64v;
    readonly uint[] _queries = new uint[QualitySettings.ProbeRounds];
    readonly double?[] _results = new double?[QualitySettings.ProbeRounds];
    int _started;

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

    /// <summary>The GL's renderer name ("llvmpipe (LLVM 15.0.6, 256 bits)", a GPU's model), or "" when it cannot be read.</summary>
    public static string RendererName()
    {
        var getString = (delegate* unmanaged<int, byte*>)GlEntryPoints.Find("glGetString");
        if (getString == null)
            return "";
        var text = getString(GlRenderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>Whether every round has been drawn.</summary>
    public bool AllStarted => _started == _queries.Length;

    /// <summary>Draws the next round's timed layers into the bound framebuffer (a multisampled one; its content is thrown away).</summary>
    public void RunRound(int width, int height)
    {
        if (AllStarted)
            return;
        Rlgl.DrawRenderBatchActive();
        uint query;
        _genQueries(1, &query);
        _queries[_started++] = query;
        _beginQuery(TimeElapsed, query);
        for (var i = 0; i < Layers; i++)
            Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color((byte)(20 * i), (byte)40, (byte)60, (byte)128));
        Rlgl.DrawRenderBatchActive();
        _endQuery(TimeElapsed);
    }

    /// <summary>The milliseconds of every round in order, once the GPU has them all; null before.</summary>
    public double[]? ResultsMs()
    {
        if (!AllStarted)
            return null;
        for (var i = 0; i < _queries.Length; i++)
        {
            if (_results[i] is not null)
                continue;
            int available;
            _getQueryObjectiv(_queries[i], QueryResultAvailable, &available);
            if (available == 0)
                return null;
            ulong nanoseconds;
            _getQueryObjectui64v(_queries[i], QueryResult, &nanoseconds);
            _results[i] = nanoseconds / 1e6;
        }
        return Array.ConvertAll(_results, static r => r!.Value);
    }

    public void Dispose()
    {
        for (var i = 0; i < _started; i++)
        {
            var query = _queries[i];
            if (query != 0)
                _deleteQueries(1, &query);
            _queries[i] = 0;
        }
    }
}
