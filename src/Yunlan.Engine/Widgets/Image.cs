/*
 * Turns a node's rectangle into draw items: one for a plain colour or a whole sprite, up to nine
 * for a bordered sprite. Draw can stop early on an empty fill or a fully transparent tint;
 * otherwise it looks the sprite up by name, fits the destination, turns the fill into a clip and
 * cuts the slices. Rectangles are built in the node's own space and mapped through toCanvas as
 * each item or clip is made.
 */
using System.Numerics;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;

namespace Yunlan.Engine.Widgets;

/// <summary>A sprite (or a plain colour) filling the node's rectangle, with a tint and a horizontal fill amount.</summary>
public sealed class Image : Component, IDrawable
{
    public string? Sprite;
    public Color32 Color = Color32.White;
    private float _fill = 1f;
    /// <summary>Horizontal fill from the left, 0..1.</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>Draws nine-slice when the sprite has a border.</summary>
    public bool Sliced = true;
    public bool PreserveAspect;
    /// <summary>Whether the image receives pointer hits (on by default).</summary>
    public bool RaycastTarget { get => Node?.RaycastTarget ?? _raycast; set { _raycast = value; if (Node is not null) Node.RaycastTarget = value; } }
    /// <summary>
    /// Holds the setting while there is no node; OnAttached passes it on, and from then the getter
    /// reads the node's flag.
    /// </summary>
    private bool _raycast = true;

    /// <summary>
    /// The OR keeps a flag that is already on at the node, even when this image wants no hits.
    /// </summary>
    internal override void OnAttached() { Node.RaycastTarget = _raycast || Node.RaycastTarget; }

    /// <summary>Sizes the node to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        var d = SpriteRegistry.Get(Sprite);
        if (d is not null) Node.Size = new Vector2(d.Width, d.Height);
    }

    public void Draw(DrawList list, Affine toCanvas, RectF clip, float alpha)
    {
        if (_fill <= 0) return;
        var r = Node.Rect;
        var def = SpriteRegistry.Get(Sprite);
        var col = Color.Fade(alpha);
        if (col.A == 0) return;
        if (def is null)
        {
            if (Sprite is not null) return; // unknown sprite: draws nothing
            list.Add(new DrawItem { Kind = DrawKind.Sprite, Dest = toCanvas.Apply(new RectF(0, 0, r.W * _fill, r.H)), Color = col, Clip = clip });
            return;
        }
        var dest = new RectF(0, 0, r.W, r.H);
        if (PreserveAspect && def.Width > 0 && def.Height > 0)
        {
            // The smaller ratio keeps the whole sprite inside: a 50x50 sprite in a 200x100 node
            // gets s = 2 and a 100x100 dest starting at x = 50.
            float s = MathF.Min(r.W / def.Width, r.H / def.Height);
            float w = def.Width * s, h = def.Height * s;
            dest = new RectF((r.W - w) / 2, (r.H - h) / 2, w, h);
        }
        // Narrowing the clip, not dest, cuts the sprite off instead of squeezing it.
        var fillClip = _fill < 1f ? clip.Intersect(toCanvas.Apply(new RectF(dest.X, dest.Y, dest.W * _fill, dest.H))) : clip;
        if (Sliced && def.Border > 0)
        {
            float b = def.Border;
            // Corners shrink to half of a small dest so they never overlap: border 20 in width 30
            // gives bw = 15, leaving a middle column of width 0 that the loop skips.
            float bw = MathF.Min(b, dest.W / 2), bh = MathF.Min(b, dest.H / 2);
            float[] dx = { dest.X, dest.X + bw, dest.Right - bw, dest.Right };
            float[] dy = { dest.Y, dest.Y + bh, dest.Bottom - bh, dest.Bottom };
            float[] sx = { 0, b, def.Width - b, def.Width };
            float[] sy = { 0, b, def.Height - b, def.Height };
            for (int j = 0; j < 3; j++)
                for (int i = 0; i < 3; i++)
                {
                    var d = new RectF(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                    if (d.W <= 0 || d.H <= 0) continue;
                    list.Add(new DrawItem { Kind = DrawKind.Sprite, Sprite = def.Name, Dest = toCanvas.Apply(d), Src = new RectF(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]), Color = col, Clip = fillClip });
                }
            return;
        }
        list.Add(new DrawItem { Kind = DrawKind.Sprite, Sprite = def.Name, Dest = toCanvas.Apply(dest), Src = new RectF(0, 0, def.Width, def.Height), Color = col, Clip = fillClip });
    }
}
