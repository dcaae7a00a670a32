using System.Numerics;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;

namespace Yunlan.Engine.Figures;

/// <summary>
/// Plays a skeletal figure on its node and draws it as turned sprite quads. The figure's feet sit on the node's
/// pivot point. Each track plays one animation at a time with its queue; higher tracks override lower ones where
/// they key the same bone. A change of animation crossfades over <see cref="MixDuration"/>.
/// </summary>
public sealed class Figure : Component, IDrawable
{
    private FigureData? _data;
    private FigureSkin? _skin;
    private Track[] _tracks = Array.Empty<Track>();
    private bool _initialised;

    // pose: local transform per bone, world per bone, per-slot state
    private float[] _rot = Array.Empty<float>(), _x = Array.Empty<float>(), _y = Array.Empty<float>(),
        _sx = Array.Empty<float>(), _sy = Array.Empty<float>();
    private float[] _mixRot = Array.Empty<float>(), _mixX = Array.Empty<float>(), _mixY = Array.Empty<float>(),
        _mixSx = Array.Empty<float>(), _mixSy = Array.Empty<float>();
    private Mat[] _world = Array.Empty<Mat>();
    private Mat[] _slotLocal = Array.Empty<Mat>();
    private Color32[] _color = Array.Empty<Color32>(), _mixColor = Array.Empty<Color32>();
    private bool[] _visible = Array.Empty<bool>(), _mixVisible = Array.Empty<bool>();
    private string?[] _sprite = Array.Empty<string?>();
    private int[] _drawOrder = Array.Empty<int>();
    private readonly List<(int Track, string Name)> _completed = new();

    /// <summary>Skin chosen when the figure is (re)initialised.</summary>
    public string? InitialSkin;
    /// <summary>Animation started on track 0 when the figure is (re)initialised (none when null).</summary>
    public string? InitialAnimation;
    public bool InitialLoop = true;
    /// <summary>Mirrors the figure left to right about its feet.</summary>
    public bool FlipX;
    public float TimeScale = 1f;
    /// <summary>Seconds over which a newly started animation blends in from the one it replaces.</summary>
    public float MixDuration = 0.1f;

    /// <summary>Raised once when a one-shot animation reaches its end: (track, animation name).</summary>
    public event Action<int, string>? Complete;

    public Figure() { }

    public Figure(FigureData? data, string? skin = null) { InitialSkin = skin; _data = data; }

    public FigureData? Data => _data;
    /// <summary>The resource path the data came from (null when set directly).</summary>
    public string? DataPath { get; private set; }
    public string? Skin => _skin?.Name;

    /// <summary>Name of the animation playing on track 0 (null when none).</summary>
    public string? CurrentAnimation => GetCurrent(0);

    /// <summary>Time in track 0's animation over its length; past 1 once a one-shot has finished or a loop came round.</summary>
    public float NormalizedTime => GetNormalizedTime(0);

    public string? GetCurrent(int track)
        => track >= 0 && track < _tracks.Length ? _tracks[track].Current?.Name : null;

    public float GetNormalizedTime(int track)
    {
        var e = track >= 0 && track < _tracks.Length ? _tracks[track].Current : null;
        if (e is null) return 0f;
        return e.Anim.Duration <= 0 ? 1f : e.Time / e.Anim.Duration;
    }

    /// <summary>Takes the figure data registered at <paramref name="path"/> and re-initialises; an unknown path leaves no data.</summary>
    public bool SetData(string path)
    {
        var d = FigureRegistry.Get(path);
        _data = d;
        DataPath = d is null ? null : path;
        Initialize();
        return d is not null;
    }

    public void SetData(FigureData? data)
    {
        _data = data;
        DataPath = null;
        Initialize();
    }

    /// <summary>Rebuilds the figure from its data: rest pose, <see cref="InitialSkin"/>, tracks emptied, <see cref="InitialAnimation"/>.</summary>
    public void Initialize()
    {
        _initialised = true;
        _tracks = Array.Empty<Track>();
        var d = _data;
        int nb = d?.Bones.Count ?? 0, ns = d?.Slots.Count ?? 0;
        Resize(ref _rot, nb); Resize(ref _x, nb); Resize(ref _y, nb); Resize(ref _sx, nb); Resize(ref _sy, nb);
        Resize(ref _mixRot, nb); Resize(ref _mixX, nb); Resize(ref _mixY, nb); Resize(ref _mixSx, nb); Resize(ref _mixSy, nb);
        Resize(ref _world, nb);
        Resize(ref _slotLocal, ns); Resize(ref _color, ns); Resize(ref _mixColor, ns);
        Resize(ref _visible, ns); Resize(ref _mixVisible, ns); Resize(ref _sprite, ns); Resize(ref _drawOrder, ns);
        _skin = null;
        if (d is null) return;
        for (int i = 0; i < ns; i++)
        {
            var s = d.Slots[i];
            _slotLocal[i] = Mat.Compose(s.X, s.Y, s.Rotation, s.ScaleX, s.ScaleY);
            _drawOrder[i] = i;
        }
        Array.Sort(_drawOrder, (a, b) => d.Slots[a].Order != d.Slots[b].Order ? d.Slots[a].Order.CompareTo(d.Slots[b].Order) : a.CompareTo(b));
        SetSkin(InitialSkin);
        if (InitialAnimation is not null) SetAnimation(0, InitialAnimation, InitialLoop);
        Pose();
    }

    /// <summary>Shows the named skin's sprites (null or unknown: the slots' own); the animation goes on.</summary>
    public bool SetSkin(string? name)
    {
        if (_data is null) return false;
        _skin = _data.FindSkin(name);
        for (int i = 0; i < _sprite.Length; i++) _sprite[i] = _skin is null ? _data.Slots[i].Sprite : _skin.SpriteOf(i);
        return _skin is not null || name is null;
    }

    /// <summary>Plays <paramref name="name"/> on <paramref name="track"/> at once, dropping its queue. An unknown name changes nothing.</summary>
    public bool SetAnimation(int track, string name, bool loop)
    {
        EnsureInit();
        var a = _data?.FindAnimation(name);
        if (a is null || track < 0) return false;
        var t = TrackAt(track);
        t.Queue.Clear();
        var old = t.Current;
        if (old is not null && old.Time >= 0 && MixDuration > 0) { t.Previous = old; t.MixTime = 0; }
        else t.Previous = null;
        t.Current = new Entry(name, a, loop);
        Pose();
        return true;
    }

    /// <summary>
    /// Queues <paramref name="name"/> on <paramref name="track"/>: it starts <paramref name="delay"/> seconds after
    /// the entry before it ends (a one-shot at its end, a loop at the end of the pass it is in), or after
    /// <paramref name="delay"/> seconds when the track is empty. An unknown name changes nothing.
    /// </summary>
    public bool AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        EnsureInit();
        var a = _data?.FindAnimation(name);
        if (a is null || track < 0) return false;
        var t = TrackAt(track);
        var e = new Entry(name, a, loop) { Delay = delay };
        if (t.Current is null)
        {
            e.Time = -MathF.Max(0, delay);
            t.Current = e;
            t.Previous = null;
            return true;
        }
        if (t.Queue.Count == 0) t.Current.NextAt = EndOfPass(t.Current) + delay;
        t.Queue.Add(e);
        return true;
    }

    protected override void Awake() => EnsureInit();

    protected override void Update(float dt) => Advance(dt);

    /// <summary>Moves every track on by <paramref name="dt"/> seconds (times <see cref="TimeScale"/>) and poses the figure.</summary>
    public void Advance(float dt)
    {
        EnsureInit();
        float step = dt * TimeScale;
        _completed.Clear();
        for (int ti = 0; ti < _tracks.Length; ti++)
        {
            var t = _tracks[ti];
            if (t.Previous is not null)
            {
                t.Previous.Time += step;
                t.MixTime += step;
                if (t.MixTime >= MixDuration) t.Previous = null;
            }
            var cur = t.Current;
            if (cur is null) continue;
            cur.Time += step;
            // Walk through every entry this step finishes; the time left over goes to the next one.
            for (int guard = 0; guard <= t.Queue.Count + 1; guard++)
            {
                if (!cur.Loop && !cur.CompleteRaised && cur.Time >= cur.Anim.Duration)
                {
                    cur.CompleteRaised = true;
                    _completed.Add((ti, cur.Name));
                }
                if (t.Queue.Count == 0 || cur.Time < cur.NextAt) break;
                float left = cur.Time - cur.NextAt;
                var next = t.Queue[0];
                t.Queue.RemoveAt(0);
                if (MixDuration > 0) { t.Previous = cur; t.MixTime = 0; }
                next.Time = left;
                if (t.Queue.Count > 0) next.NextAt = next.Anim.Duration + t.Queue[0].Delay;
                t.Current = cur = next;
            }
        }
        foreach (var (track, name) in _completed) Complete?.Invoke(track, name);
        Pose();
    }

    private static float EndOfPass(Entry e)
    {
        float d = e.Anim.Duration;
        if (!e.Loop || d <= 0) return MathF.Max(d, e.Time);
        float passes = MathF.Floor(MathF.Max(0, e.Time) / d) + 1;
        return passes * d;
    }

    /// <summary>A bone's current local pose (after the last advance): offset, rotation in degrees, scale.</summary>
    public (float X, float Y, float Rotation, float ScaleX, float ScaleY)? GetBone(string name)
    {
        int i = _data?.BoneIndex(name) ?? -1;
        if (i < 0) return null;
        return (_x[i], _y[i], _rot[i], _sx[i], _sy[i]);
    }

    /// <summary>A slot's current sprite (null when hidden or empty), tint and visibility.</summary>
    public (string? Sprite, Color32 Color, bool Visible)? GetSlot(string name)
    {
        int i = _data?.SlotIndex(name) ?? -1;
        if (i < 0) return null;
        return (_sprite[i], _color[i], _visible[i]);
    }

    private void EnsureInit()
    {
        if (!_initialised) Initialize();
    }

    private Track TrackAt(int i)
    {
        if (i >= _tracks.Length)
        {
            var n = new Track[i + 1];
            Array.Copy(_tracks, n, _tracks.Length);
            for (int k = _tracks.Length; k <= i; k++) n[k] = new Track();
            _tracks = n;
        }
        return _tracks[i];
    }

    // ---------- sampling ----------

    private void Pose()
    {
        var d = _data;
        if (d is null) return;
        var bones = d.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            _rot[i] = b.Rotation; _x[i] = b.X; _y[i] = b.Y; _sx[i] = b.ScaleX; _sy[i] = b.ScaleY;
        }
        var slots = d.Slots;
        for (int i = 0; i < slots.Count; i++) { _color[i] = slots[i].Color; _visible[i] = slots[i].Visible; }

        foreach (var t in _tracks)
        {
            var cur = t.Current;
            if (cur is null || cur.Time < 0) continue;
            if (t.Previous is not null && MixDuration > 0 && t.MixTime < MixDuration)
            {
                // pose A: what lies below plus the outgoing entry; pose B: below plus the incoming one; blend.
                Array.Copy(_rot, _mixRot, _rot.Length); Array.Copy(_x, _mixX, _x.Length); Array.Copy(_y, _mixY, _y.Length);
                Array.Copy(_sx, _mixSx, _sx.Length); Array.Copy(_sy, _mixSy, _sy.Length);
                Array.Copy(_color, _mixColor, _color.Length); Array.Copy(_visible, _mixVisible, _visible.Length);
                Apply(t.Previous, _mixRot, _mixX, _mixY, _mixSx, _mixSy, _mixColor, _mixVisible);
                Apply(cur, _rot, _x, _y, _sx, _sy, _color, _visible);
                float a = t.MixTime / MixDuration;
                for (int i = 0; i < _rot.Length; i++)
                {
                    _rot[i] = Lerp(_mixRot[i], _rot[i], a); _x[i] = Lerp(_mixX[i], _x[i], a); _y[i] = Lerp(_mixY[i], _y[i], a);
                    _sx[i] = Lerp(_mixSx[i], _sx[i], a); _sy[i] = Lerp(_mixSy[i], _sy[i], a);
                }
                for (int i = 0; i < _color.Length; i++) _color[i] = LerpColor(_mixColor[i], _color[i], a);
            }
            else Apply(cur, _rot, _x, _y, _sx, _sy, _color, _visible);
        }

        for (int i = 0; i < bones.Count; i++)
        {
            var local = Mat.Compose(_x[i], _y[i], _rot[i], _sx[i], _sy[i]);
            int p = bones[i].Parent;
            _world[i] = p < 0 ? local : _world[p].Mul(local);
        }
    }

    private void Apply(Entry e, float[] rot, float[] x, float[] y, float[] sx, float[] sy, Color32[] color, bool[] visible)
    {
        var a = e.Anim;
        float time = a.Duration <= 0 ? 0 : e.Loop ? e.Time % a.Duration : MathF.Min(e.Time, a.Duration);
        var d = _data!;
        var bts = a.BoneTracks;
        for (int i = 0; i < bts.Count; i++)
        {
            var bt = bts[i];
            int b = bt.Bone;
            var rest = d.Bones[b];
            if (bt.Rotate.Length > 0) rot[b] = rest.Rotation + Sample(bt.Rotate, time);
            if (bt.Translate.Length > 0) { var v = Sample(bt.Translate, time); x[b] = rest.X + v.X; y[b] = rest.Y + v.Y; }
            if (bt.Scale.Length > 0) { var v = Sample(bt.Scale, time); sx[b] = rest.ScaleX * v.X; sy[b] = rest.ScaleY * v.Y; }
        }
        var sts = a.SlotTracks;
        for (int i = 0; i < sts.Count; i++)
        {
            var st = sts[i];
            if (st.Color.Length > 0) color[st.Slot] = Sample(st.Color, time);
            if (st.Visible.Length > 0) visible[st.Slot] = Sample(st.Visible, time);
        }
    }

    private static float Ease(Curve c, float u) => c switch
    {
        Curve.Stepped => 0f,
        Curve.Smooth => u * u * (3 - 2 * u),
        _ => u,
    };

    private static float Sample(FloatKey[] k, float t)
    {
        if (t <= k[0].Time) return k[0].Value;
        for (int i = 0; i < k.Length - 1; i++)
        {
            if (t < k[i + 1].Time)
            {
                float span = k[i + 1].Time - k[i].Time;
                float u = span <= 0 ? 1 : Ease(k[i].Curve, (t - k[i].Time) / span);
                return Lerp(k[i].Value, k[i + 1].Value, u);
            }
        }
        return k[^1].Value;
    }

    private static Vector2 Sample(VecKey[] k, float t)
    {
        if (t <= k[0].Time) return new Vector2(k[0].X, k[0].Y);
        for (int i = 0; i < k.Length - 1; i++)
        {
            if (t < k[i + 1].Time)
            {
                float span = k[i + 1].Time - k[i].Time;
                float u = span <= 0 ? 1 : Ease(k[i].Curve, (t - k[i].Time) / span);
                return new Vector2(Lerp(k[i].X, k[i + 1].X, u), Lerp(k[i].Y, k[i + 1].Y, u));
            }
        }
        return new Vector2(k[^1].X, k[^1].Y);
    }

    private static Color32 Sample(ColorKey[] k, float t)
    {
        if (t <= k[0].Time) return k[0].Value;
        for (int i = 0; i < k.Length - 1; i++)
        {
            if (t < k[i + 1].Time)
            {
                float span = k[i + 1].Time - k[i].Time;
                float u = span <= 0 ? 1 : Ease(k[i].Curve, (t - k[i].Time) / span);
                return LerpColor(k[i].Value, k[i + 1].Value, u);
            }
        }
        return k[^1].Value;
    }

    private static bool Sample(BoolKey[] k, float t)
    {
        bool v = k[0].Value;
        foreach (var key in k) { if (key.Time > t) break; v = key.Value; }
        return v;
    }

    private static float Lerp(float a, float b, float u) => a + (b - a) * u;

    private static Color32 LerpColor(Color32 a, Color32 b, float u) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * u), (byte)MathF.Round(a.G + (b.G - a.G) * u),
        (byte)MathF.Round(a.B + (b.B - a.B) * u), (byte)MathF.Round(a.A + (b.A - a.A) * u));

    // ---------- drawing ----------

    public void Draw(DrawList list, Affine toCanvas, RectF clip, float alpha)
    {
        var d = _data;
        if (d is null) return;
        EnsureInit();
        var r = Node.Rect;
        var feet = toCanvas.Apply(new Vector2(r.W * Node.Pivot.X, r.H * Node.Pivot.Y));
        // figure space -> canvas: the node's scale (which may be negative), the figure's own mirror
        var root = new Mat(toCanvas.Sx * (FlipX ? -1 : 1), 0, 0, toCanvas.Sy, feet.X, feet.Y);
        var slots = d.Slots;
        foreach (int si in _drawOrder)
        {
            if (!_visible[si]) continue;
            var def = SpriteRegistry.Get(_sprite[si]);
            if (def is null) continue;
            var c = Mul(_color[si], alpha);
            if (c.A == 0) continue;
            var m = root.Mul(_world[slots[si].Bone]).Mul(_slotLocal[si]);
            // Sprite pixels map as canvas(u) = m.t + L (u - pivot) with L = m's 2x2 part: split L into a turn, a
            // scale and, when it mirrors, a flip of the picture.
            var pivot = slots[si].Pivot;
            float det = m.A * m.D - m.B * m.C;
            bool flip = det < 0;
            float a = flip ? -m.A : m.A, b = flip ? -m.B : m.B;
            float sx = MathF.Sqrt(a * a + b * b);
            if (sx < 1e-6f) continue;
            float sy = MathF.Abs(det) / sx;
            float rot = MathF.Atan2(b, a);
            list.Add(new DrawItem
            {
                Kind = DrawKind.Sprite,
                Sprite = def.Name,
                Src = new RectF(0, 0, def.Width, def.Height),
                Dest = new RectF(m.Tx, m.Ty, def.Width * sx, def.Height * sy),
                Origin = flip ? new Vector2(def.Width - pivot.X, pivot.Y) : pivot,
                Rotation = rot,
                FlipX = flip,
                Color = c,
                Clip = clip,
            });
        }
    }

    private static Color32 Mul(Color32 a, float alpha) => alpha >= 1f ? a : a.Fade(alpha);

    private static void Resize<T>(ref T[] a, int n)
    {
        if (a.Length != n) a = new T[n];
    }

    private sealed class Entry
    {
        public Entry(string name, FigureAnimation anim, bool loop) { Name = name; Anim = anim; Loop = loop; }
        public readonly string Name;
        public readonly FigureAnimation Anim;
        public readonly bool Loop;
        public float Time;
        public float Delay;
        /// <summary>Time in this entry at which the first queued entry takes over.</summary>
        public float NextAt = float.MaxValue;
        public bool CompleteRaised;
    }

    private sealed class Track
    {
        public Entry? Current, Previous;
        public float MixTime;
        public readonly List<Entry> Queue = new();
    }

    /// <summary>A 2D affine matrix: x' = A x + C y + Tx, y' = B x + D y + Ty.</summary>
    private readonly record struct Mat(float A, float B, float C, float D, float Tx, float Ty)
    {
        public static Mat Compose(float x, float y, float deg, float sx, float sy)
        {
            float r = deg * (MathF.PI / 180f);
            float cos = MathF.Cos(r), sin = MathF.Sin(r);
            return new Mat(cos * sx, sin * sx, -sin * sy, cos * sy, x, y);
        }

        public Mat Mul(in Mat o) => new(
            A * o.A + C * o.B, B * o.A + D * o.B,
            A * o.C + C * o.D, B * o.C + D * o.D,
            A * o.Tx + C * o.Ty + Tx, B * o.Tx + D * o.Ty + Ty);
    }
}
