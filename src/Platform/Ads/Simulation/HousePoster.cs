/*
 * Paints a square poster point by point. For picks a landmark function from the picture's name and
 * gives PlainPicture.Draw a callback that turns pixels into fractions u and v, with v growing
 * downwards. A landmark returns a colour where it covers the point and null elsewhere, which lets
 * the sky or ground show through. Inside a landmark the first matching test wins, so the order of
 * the tests decides what lies in front.
 */
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>
/// The picture a house ad shows while the content has none of its own: a little poster in the ad's
/// colour, a sky fading down to the ground, with the game's landmark (a clock tower, a lighthouse, a
/// greenhouse) drawn in plain shapes.
/// </summary>
internal static class HousePoster
{
    public const int Size = 320;

    private static readonly Color Ink = new(0.16f, 0.13f, 0.10f);
    private static readonly Color Cream = new(0.96f, 0.93f, 0.84f);
    private static readonly Color Lamp = new(1f, 0.86f, 0.35f);

    public static Sprite For(HouseAd ad)
    {
        var picture = ad.Picture.ToLowerInvariant();
        // The first match wins, and a name with none of these words gets the sun.
        Func<float, float, Color?> landmark = picture.Contains("clock", StringComparison.Ordinal) ? ClockTower
            : picture.Contains("light", StringComparison.Ordinal) ? Lighthouse
            : picture.Contains("green", StringComparison.Ordinal) ? Greenhouse
            : Sun;
        var sky = Shade(ad.Color, 1.45f);
        var horizon = Shade(ad.Color, 1.05f);
        var ground = Shade(ad.Color, 0.6f);
        return PlainPicture.Draw(ad.Picture, Size, Size, (x, y) =>
        {
            float u = x / (float)Size, v = y / (float)Size;
            if (landmark(u, v) is { } drawn)
            {
                return drawn;
            }
            // The fade reaches the horizon colour exactly where the ground starts: v 0.41 gives an
            // even mix.
            return v > 0.82f ? ground : Mix(sky, horizon, v / 0.82f);
        });
    }

    private static Color? ClockTower(float u, float v)
    {
        var (cx, cy, r) = (0.5f, 0.36f, 0.12f);
        var d = Distance(u, v, cx, cy);
        // Tested before the tower body, which would otherwise paint over the clock face.
        if (d < r)
        {
            // The hands: one up to twelve, one across to three.
            var up = MathF.Abs(u - cx) < 0.012f && v < cy && v > cy - (r * 0.8f);
            var across = MathF.Abs(v - cy) < 0.012f && u > cx && u < cx + (r * 0.6f);
            return up || across || d > r - 0.015f ? Ink : Cream;
        }
        if (v > 0.14f && v < 0.84f && MathF.Abs(u - 0.5f) < 0.16f)
        {
            return v < 0.2f ? Ink : Shade(Cream, 0.55f);
        }
        // The roof widens from a point at v 0.06 to the tower's half-width of 0.16 at v 0.14;
        // halfway, at 0.10, it is 0.08.
        return v > 0.06f && v <= 0.14f && MathF.Abs(u - 0.5f) < 0.16f * (v - 0.06f) / 0.08f ? Ink : null;
    }

    private static Color? Lighthouse(float u, float v)
    {
        if (v > 0.2f && v < 0.84f)
        {
            // Half-width grows from 0.07 at the top to 0.14 at the foot.
            var half = 0.07f + (0.07f * (v - 0.2f) / 0.64f);
            if (MathF.Abs(u - 0.5f) < half)
            {
                // Bands are 0.1 high and alternate from red: v 0.25 is band 0, red; v 0.35 is band
                // 1, cream.
                return ((int)((v - 0.2f) / 0.1f) % 2 == 0) ? new Color(0.85f, 0.2f, 0.18f) : Cream;
            }
        }
        if (v > 0.12f && v <= 0.2f && MathF.Abs(u - 0.5f) < 0.08f)
        {
            return v < 0.14f ? Ink : Lamp;
        }
        // The beams widen away from the lamp.
        var spread = MathF.Abs(u - 0.5f);
        if (spread > 0.08f && MathF.Abs(v - 0.16f) < 0.02f + (spread * 0.18f))
        {
            return Mix(Lamp, Cream, spread);
        }
        return null;
    }

    private static Color? Greenhouse(float u, float v)
    {
        var (cx, cy, rx, ry) = (0.5f, 0.84f, 0.36f, 0.56f);
        // Below 1 is inside the ellipse; its centre lies on the floor line, so only the upper half
        // is drawn.
        var e = (((u - cx) / rx) * ((u - cx) / rx)) + (((v - cy) / ry) * ((v - cy) / ry));
        if (v > cy || e > 1f)
        {
            return null;
        }
        // Draws the outer rim and upright bars at every eighth of u from the centre.
        if (e > 0.9f || MathF.Abs(((u - cx) * 8f) - MathF.Round((u - cx) * 8f)) < 0.06f)
        {
            return Cream;
        }
        // A plant inside: a stem and two round leaves.
        var leaf = Distance(u, v, 0.44f, 0.56f) < 0.07f || Distance(u, v, 0.57f, 0.5f) < 0.07f;
        var stem = MathF.Abs(u - 0.5f) < 0.012f && v > 0.5f;
        return leaf || stem ? new Color(0.2f, 0.55f, 0.25f) : new Color(0.78f, 0.92f, 0.88f);
    }

    private static Color? Sun(float u, float v) => Distance(u, v, 0.5f, 0.4f) < 0.18f ? Lamp : null;

    private static float Distance(float u, float v, float x, float y) => MathF.Sqrt(((u - x) * (u - x)) + ((v - y) * (v - y)));

    /// <summary>
    /// Clamping keeps a factor above 1 from pushing a bright channel out of range.
    /// </summary>
    private static Color Shade(Color c, float f) => new(Math.Clamp(c.R * f, 0f, 1f), Math.Clamp(c.G * f, 0f, 1f), Math.Clamp(c.B * f, 0f, 1f));

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t));
    }
}
