namespace WexaVelm.Game.FrontDoor;

/// <summary>
/// The game's icon, painted like the menus' pictures: a door on the dark with the menu's eye
/// looking out of it; the door's left post in the office lamp's amber (WEXA), the right one in
/// the corridor's violet (VELM). The window sets it at start; the release tool writes it to files.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a release ships and the window offers, smallest first.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    static readonly Color Amber = new(0.9f, 0.58f, 0.24f);
    static readonly Color Violet = new(0.52f, 0.44f, 0.72f);

    /// <summary>The icon, <paramref name="size"/> pixels square; painted four times larger and shrunk, so small ones keep smooth edges.</summary>
    public static ArtCanvas Paint(int size)
    {
        if (size is < 8 or > 1024)
            throw new ArgumentOutOfRangeException(nameof(size), "An icon is 8 to 1024 pixels.");
        const int Over = 4;
        var n = size * Over;
        var art = new ArtCanvas("icon", n, n, 17);
        // A rounded dark square with a red glow behind the door.
        art.Shade((u, v) =>
        {
            var corner = RoundedSquare(u, v, 0.19f);
            if (corner <= 0)
                return Color.Clear;
            var dx = u - 0.5f;
            var dy = v - 0.55f;
            var glow = MathF.Exp(-(dx * dx + dy * dy) * 9f);
            return new Color(0.05f + glow * 0.42f, 0.02f + glow * 0.02f, 0.035f + glow * 0.03f, corner);
        });
        // The door: its posts split between the two sub-games' colours, a lintel where they meet.
        float left = 0.25f * n, right = 0.75f * n, top = 0.14f * n, bottom = 0.92f * n, post = 0.085f * n;
        var half = (left + right) / 2;
        // Lit from above, fading towards the floor.
        art.Shade((u, v) =>
        {
            var x = u * n;
            var y = v * n;
            if (x < left || x >= right || y < top || y >= bottom)
                return Color.Clear;
            var light = 1.05f - 0.5f * (y - top) / (bottom - top);
            var c = x < half ? Amber : Violet;
            return new Color(c.R * light, c.G * light, c.B * light);
        });
        // The doorway: black, a little lighter at the sill.
        art.FillRect(I(left + post), I(top + post), I(right - left - 2 * post), I(bottom - top - post), new Color(0.01f, 0.005f, 0.008f));
        art.Disc(half, bottom, 0.2f * n, new Color(0.55f, 0.05f, 0.04f, 0.35f), 0.2f * n);
        // The eye, wider than the doorway and rounder than the menu's so it still reads at 16 pixels.
        int eyeWidth = I(0.74f * n), eyeHeight = I(0.46f * n);
        var eye = MenuArt.PaintEye(new ArtCanvas("icon_eye", eyeWidth, eyeHeight, 5));
        art.Draw(eye, I(half - eyeWidth / 2f), I(0.52f * n - eyeHeight / 2f));
        // A few pixels wide, the iris averages out with its pupil and rim: small icons get it lit up.
        if (size <= 24)
            art.Disc(half, 0.52f * n, 0.12f * n, new Color(1f, 0.6f, 0.18f, 0.5f), 0.04f * n);
        return art.Shrunk(Over);
    }

    static int I(float value) => (int)MathF.Round(value);

    /// <summary>Coverage of a square with rounded corners of radius <paramref name="r"/> (all in 0..1 of the side).</summary>
    static float RoundedSquare(float u, float v, float r)
    {
        var x = MathF.Max(MathF.Abs(u - 0.5f) - (0.5f - r), 0);
        var y = MathF.Max(MathF.Abs(v - 0.5f) - (0.5f - r), 0);
        return Math.Clamp((r - MathF.Sqrt(x * x + y * y)) * 200f, 0, 1);
    }
}
