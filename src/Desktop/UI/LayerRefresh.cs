using Raylib_cs;

namespace WexaVelm.Desktop.UI;

/// <summary>What one drawn child of a cached group shows: where, in what colour, which picture or text.</summary>
internal readonly record struct LayerPiece(Rectangle Area, Color Tint, object? Source);

/// <summary>
/// When a cached group's picture is composed again: at once when the window's size or the drawing
/// settings changed or a child appeared, went or swapped its picture or text; when a child moved by
/// a visible amount or changed its colour by a step of the 8-bit colour, no sooner than the refresh
/// interval after the last composition (the picture lags by at most that interval); otherwise never.
/// </summary>
internal sealed class LayerRefresh
{
    readonly List<LayerPiece> _shown = [];
    (int Width, int Height, long Settings) _key;
    double _composedAt = double.NegativeInfinity;
    bool _composed;

    /// <summary>Whether to compose now; when it says yes, <paramref name="pieces"/> become what the picture shows.</summary>
    public bool Due(List<LayerPiece> pieces, int width, int height, long settings, double now, float maxPerSecond, float minShift)
    {
        var change = Compare(pieces, (width, height, settings), minShift);
        if (change == Change.None)
            return false;
        if (change == Change.Visible && now - _composedAt < 1.0 / Math.Max(maxPerSecond, 1e-3f))
            return false;
        _shown.Clear();
        _shown.AddRange(pieces);
        _key = (width, height, settings);
        _composedAt = now;
        _composed = true;
        return true;
    }

    /// <summary>Forgets the picture (its image was lost): the next call composes.</summary>
    public void Reset() => _composed = false;

    enum Change { None, Visible, Whole }

    Change Compare(List<LayerPiece> pieces, (int, int, long) key, float minShift)
    {
        if (!_composed || key != _key || pieces.Count != _shown.Count)
            return Change.Whole;
        var visible = false;
        for (var i = 0; i < pieces.Count; i++)
        {
            var (now, then) = (pieces[i], _shown[i]);
            if (!ReferenceEquals(now.Source, then.Source) && !Equals(now.Source, then.Source))
                return Change.Whole;
            visible |= !now.Tint.Equals(then.Tint) || Moved(now.Area, then.Area, minShift);
        }
        return visible ? Change.Visible : Change.None;
    }

    static bool Moved(Rectangle a, Rectangle b, float minShift) =>
        MathF.Abs(a.X - b.X) >= minShift || MathF.Abs(a.Y - b.Y) >= minShift
        || MathF.Abs(a.Width - b.Width) >= minShift || MathF.Abs(a.Height - b.Height) >= minShift;
}
