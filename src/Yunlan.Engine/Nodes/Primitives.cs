/*
 * Holds the small immutable value types that layout, drawing and pointer input share: colour,
 * rectangle, transform and window fit. Node lays itself out as a RectF in its parent's space, then
 * chains Affine values with Then, parent on the left, to reach the canvas. Letterbox takes the
 * last step from canvas to window and, for pointer positions, the way back. Nothing here keeps
 * state, so each operation returns a new value.
 */
using System.Globalization;
using System.Numerics;

namespace Yunlan.Engine;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public Color32 WithAlpha(byte a) => new(R, G, B, a);

    /// <summary>Multiplies the alpha by <paramref name="f"/> (0..1).</summary>
    public Color32 Fade(float f) => new(R, G, B, (byte)Math.Clamp(MathF.Round(A * f), 0, 255));

    /// <summary>
    /// Casting to byte drops the fraction, so halfway from 0 to 255 gives 127. t is not clamped and
    /// is expected in 0..1.
    /// </summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the '#' is optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> s, out Color32 c)
    {
        // Set first, so a failed parse leaves the caller with White.
        c = White;
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits get an opaque alpha appended, so both forms unpack alike: 336699 becomes
        // 336699FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        c = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static Color32 Hex(string s) => TryParseHex(s, out var c) ? c : throw new FormatException(s);
}

/// <summary>An axis-aligned rectangle, y growing downwards.</summary>
public readonly record struct RectF(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    /// <summary>
    /// Right and bottom edges are excluded, so a point on the border of two touching rectangles
    /// belongs to one only.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + W && p.Y >= Y && p.Y < Y + H;

    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        // Without overlap the size is held at 0 instead of going negative: spans 0..10 and 20..25
        // give x = 20, r = 10, width 0, which IsEmpty reports.
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    public bool IsEmpty => W <= 0 || H <= 0;
}

/// <summary>Scale-and-translate transform (the interface has no rotation).</summary>
public readonly record struct Affine(float Sx, float Sy, float Tx, float Ty)
{
    public static readonly Affine Identity = new(1, 1, 0, 0);
    public Vector2 Apply(Vector2 p) => new(p.X * Sx + Tx, p.Y * Sy + Ty);
    /// <summary>
    /// Needs both scales to be non-zero, since it divides by them.
    /// </summary>
    public Vector2 Inverse(Vector2 p) => new((p.X - Tx) / Sx, (p.Y - Ty) / Sy);
    /// <summary>this ∘ inner: first inner, then this.</summary>
    public Affine Then(Affine inner) => new(Sx * inner.Sx, Sy * inner.Sy, Sx * inner.Tx + Tx, Sy * inner.Ty + Ty);
    public RectF Apply(RectF r)
    {
        var a = Apply(new Vector2(r.X, r.Y));
        var b = Apply(new Vector2(r.Right, r.Bottom));
        // A negative scale swaps the corners; Min and Abs keep the size non-negative. With Sx = -1
        // and Tx = 0, 0..10 becomes X = -10, W = 10.
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}

/// <summary>The fixed portrait design canvas and the letterbox that fits it into a window.</summary>
public static class DesignCanvas
{
    public const int Width = 720;
    public const int Height = 1280;
}

/// <summary>Fits the design canvas into a window of any size, centred, keeping its aspect ratio.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowW, int windowH, int canvasW = DesignCanvas.Width, int canvasH = DesignCanvas.Height)
    {
        // A window without area gets scale 1, as a zero scale would make WindowToCanvas divide by
        // zero.
        if (windowW <= 0 || windowH <= 0) return new Letterbox(1, 0, 0);
        // The smaller ratio lets the whole canvas fit. For 1920x1080 it is 1080 / 1280 = 0.84375,
        // so the canvas is 607.5 wide with 656.25 left free on each side.
        float s = MathF.Min(windowW / (float)canvasW, windowH / (float)canvasH);
        return new Letterbox(s, (windowW - canvasW * s) / 2f, (windowH - canvasH * s) / 2f);
    }

    public Vector2 WindowToCanvas(Vector2 p) => new((p.X - OffsetX) / Scale, (p.Y - OffsetY) / Scale);
    public Vector2 CanvasToWindow(Vector2 p) => new(p.X * Scale + OffsetX, p.Y * Scale + OffsetY);
    public Affine ToWindow => new(Scale, Scale, OffsetX, OffsetY);
}
