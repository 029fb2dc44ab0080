using System.Numerics;
using Raylib_cs;
using WexaVelm.Desktop.Rendering;

namespace WexaVelm.Desktop.UI;

/// <summary>Draws one image: colour or picture, kept aspect, partial fills and rounded corners.</summary>
internal static class ImageDrawer
{
    const int RadialSteps = 48;

    public static void Draw(Platform.UI.Image image, Rectangle area, float pixels, Texture2D? picture)
    {
        if (!Prepare(image, ref area, picture, out var texture, out var source, out var tint))
            return;
        if (image.Fill == Platform.UI.ImageFill.Radial && image.FillAmount < 1)
        {
            DrawRadial(texture, area, image.FillAmount, tint);
            return;
        }
        if (picture is null && image.CornerRadius > 0)
        {
            var radius = image.CornerRadius * pixels;
            var roundness = Math.Clamp(2 * radius / MathF.Max(1, MathF.Min(area.Width, area.Height)), 0, 1);
            Raylib.DrawRectangleRounded(area, roundness, 8, tint);
            return;
        }
        new UiLayer(texture, source, area, tint).Draw();
    }

    /// <summary>A pie not yet full, or a plain panel with rounded corners: a shape of its own rather than one quad.</summary>
    public static bool IsShaped(Platform.UI.Image image, Texture2D? picture) =>
        (image.Fill == Platform.UI.ImageFill.Radial && image.FillAmount < 1) || (picture is null && image.CornerRadius > 0);

    /// <summary>The one quad an unshaped image comes to; false when it shows nothing.</summary>
    public static bool TryLayer(Platform.UI.Image image, Rectangle area, Texture2D? picture, out UiLayer layer)
    {
        layer = default;
        if (IsShaped(image, picture) || !Prepare(image, ref area, picture, out var texture, out var source, out var tint))
            return false;
        layer = new UiLayer(texture, source, area, tint);
        return true;
    }

    /// <summary>The area, texels and tint an image is drawn with; false when it shows nothing.</summary>
    static bool Prepare(Platform.UI.Image image, ref Rectangle area, Texture2D? picture, out Texture2D texture, out Rectangle source, out Color tint)
    {
        var color = image.EffectiveColor;
        texture = picture ?? TextureCache.White;
        source = new Rectangle(0, 0, texture.Width, texture.Height);
        tint = Handedness.ToRaylib(color);
        if (color.A <= 0.002f || area.Width == 0 || area.Height == 0)
            return false;
        area = Normalize(area);
        if (picture is { } shown && image.PreserveAspect)
            area = Fit(area, shown.Width, shown.Height);

        var fill = image.FillAmount;
        switch (image.Fill)
        {
            case Platform.UI.ImageFill.Horizontal:
                if (fill <= 0)
                    return false;
                area.Width *= fill;
                source.Width *= fill;
                break;
            case Platform.UI.ImageFill.Vertical:
                if (fill <= 0)
                    return false;
                // Revealed from the bottom: keep the lower part of both the area and the picture.
                area.Y += area.Height * (1 - fill);
                area.Height *= fill;
                source.Y += source.Height * (1 - fill);
                source.Height *= fill;
                break;
            case Platform.UI.ImageFill.Radial:
                if (fill <= 0)
                    return false;
                break;
        }
        return true;
    }

    /// <summary>A mirrored rectangle (negative size) drawn by its area.</summary>
    static Rectangle Normalize(Rectangle r)
    {
        if (r.Width < 0)
        {
            r.X += r.Width;
            r.Width = -r.Width;
        }
        if (r.Height < 0)
        {
            r.Y += r.Height;
            r.Height = -r.Height;
        }
        return r;
    }

    static Rectangle Fit(Rectangle area, int width, int height)
    {
        var aspect = (float)width / Math.Max(height, 1);
        if (area.Width / area.Height > aspect)
        {
            var w = area.Height * aspect;
            return new Rectangle(area.X + (area.Width - w) / 2, area.Y, w, area.Height);
        }
        var h = area.Width / aspect;
        return new Rectangle(area.X, area.Y + (area.Height - h) / 2, area.Width, h);
    }

    /// <summary>A pie revealed clockwise from the top: a fan of triangles from the centre to the rectangle's edge.</summary>
    static void DrawRadial(Texture2D texture, Rectangle area, float fill, Color tint)
    {
        var center = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * fill));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(0);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(fill * i / steps);
            // Screen y grows down, so clockwise on screen is counter-clockwise for GL's front faces.
            Vertex(center, area);
            Vertex(next, area);
            Vertex(previous, area);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        Vector2 EdgePoint(float turn)
        {
            // The ray from the centre at this fraction of a turn, clockwise from straight up, meets the rectangle's edge.
            var (sin, cos) = MathF.SinCos(turn * 2 * MathF.PI);
            var direction = new Vector2(sin, -cos);
            var half = new Vector2(area.Width / 2, area.Height / 2);
            var t = MathF.Min(MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
                MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
            return center + direction * t;
        }
    }

    static void Vertex(Vector2 point, Rectangle area)
    {
        Rlgl.TexCoord2f((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
