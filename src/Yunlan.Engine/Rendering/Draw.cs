using System.Numerics;

namespace Yunlan.Engine.Rendering;

/// <summary>Measures text as the head's font draws it.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one character (a UTF-16 code unit or surrogate pair as text) at a font size.</summary>
    float Advance(string ch, float size);
    /// <summary>Distance between two baselines at a font size.</summary>
    float LineHeight(float size);
}

/// <summary>A measurer without a font: wide characters take the font size, narrow ones a little over half.</summary>
public sealed class ApproxTextMeasurer : ITextMeasurer
{
    public float Advance(string ch, float size) => ch.Length > 0 && ch[0] >= 0x2E80 ? size : size * 0.55f;
    public float LineHeight(float size) => size * 1.3f;
}

public enum DrawKind { Sprite, Text }

/// <summary>One thing to draw, in canvas coordinates, with its clip rectangle.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public RectF Dest;
    /// <summary>Sprite name (Sprite) or null for a plain filled rectangle.</summary>
    public string? Sprite;
    /// <summary>Source rectangle in the sprite's pixels.</summary>
    public RectF Src;
    public Color32 Color;
    public RectF Clip;
    /// <summary>Text to draw at Dest.X,Dest.Y (top-left of the line box), font size in Dest.H.</summary>
    public string? Text;
    public Color32 Outline;
    public bool HasOutline;
    /// <summary>
    /// Sprites only: clockwise rotation in radians (y grows downwards) about the point Dest.X,Dest.Y. 0 for every
    /// axis-aligned item.
    /// </summary>
    public float Rotation;
    /// <summary>
    /// Sprites only: the point of the source rectangle, in source pixels, that sits at Dest.X,Dest.Y and about which
    /// the quad turns. Zero (the default) makes Dest.X,Dest.Y the top-left corner as before.
    /// </summary>
    public Vector2 Origin;
    /// <summary>Sprites only: mirrors the picture left to right inside its quad (the quad itself does not move).</summary>
    public bool FlipX;

    /// <summary>True when the item is a turned or pivoted quad rather than the plain rectangle Dest.</summary>
    public readonly bool IsTransformed => Rotation != 0 || Origin != Vector2.Zero;

    /// <summary>The canvas rectangle the item covers (Dest itself for an axis-aligned item).</summary>
    public readonly RectF Bounds
    {
        get
        {
            if (!IsTransformed) return Dest;
            float sx = Src.W > 0 ? Dest.W / Src.W : 1f, sy = Src.H > 0 ? Dest.H / Src.H : 1f;
            float ox = -Origin.X * sx, oy = -Origin.Y * sy;
            float cos = MathF.Cos(Rotation), sin = MathF.Sin(Rotation);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = 0; i < 4; i++)
            {
                float qx = ox + ((i & 1) != 0 ? Dest.W : 0), qy = oy + ((i & 2) != 0 ? Dest.H : 0);
                float x = Dest.X + qx * cos - qy * sin, y = Dest.Y + qx * sin + qy * cos;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }
}

/// <summary>A frame's drawing, back to front.</summary>
public sealed class DrawList
{
    public readonly List<DrawItem> Items = new();
    public void Clear() => Items.Clear();
    public void Add(in DrawItem i)
    {
        if (i.Clip.IsEmpty) return;
        if (i.Kind == DrawKind.Sprite && i.Bounds.Intersect(i.Clip).IsEmpty) return;
        Items.Add(i);
    }
}

/// <summary>A component that puts something on screen.</summary>
public interface IDrawable
{
    void Draw(DrawList list, Affine toCanvas, RectF clip, float alpha);
}

/// <summary>Walks the tree back to front by layer and sibling order and collects what it draws.</summary>
public static class DrawListBuilder
{
    public static void Build(Scene scene, DrawList list)
    {
        list.Clear();
        var root = scene.Root;
        Walk(root, Affine.Identity, new RectF(0, 0, root.Size.X, root.Size.Y), 1f, list, true);
    }

    private static void Walk(Node n, Affine parentToCanvas, RectF clip, float parentAlpha, DrawList list, bool isRoot)
    {
        if (!n.ActiveSelf) return;
        float alpha = parentAlpha * n.Alpha;
        if (alpha <= 0.001f) return;
        var toCanvas = isRoot ? Affine.Identity : parentToCanvas.Then(LocalAffine(n));
        if (n.ClipChildren)
        {
            var r = n.Rect;
            clip = clip.Intersect(toCanvas.Apply(new RectF(0, 0, r.W, r.H)));
            if (clip.IsEmpty) return;
        }
        foreach (var c in n.Components)
            if (c is IDrawable d && c.IsEnabled) d.Draw(list, toCanvas, clip, alpha);
        foreach (var ch in n.Children) Walk(ch, toCanvas, clip, alpha, list, false);
    }

    /// <summary>Local rect space to parent rect space.</summary>
    internal static Affine LocalAffine(Node n) => n.LocalToParent;
}
