using System.Numerics;

namespace Yunlan.Engine.Figures;

/// <summary>
/// One bone of a skeleton: its parent, its rest transform relative to the parent (offset in the parent's space,
/// rotation in degrees clockwise, scale) and its length (how far its tip lies along its own +y, the direction a
/// hanging limb points).
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, int parent) { Index = index; Name = name; Parent = parent; }

    public int Index { get; }
    public string Name { get; }
    /// <summary>Index of the parent bone, or -1 for a root.</summary>
    public int Parent { get; }
    public float X, Y;
    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation;
    public float ScaleX = 1f, ScaleY = 1f;
    public float Length;
}

/// <summary>
/// A drawn part: a sprite attached to a bone, placed by an offset, rotation and scale in the bone's space, with
/// its pivot (in sprite pixels) on the attachment point. Slots draw in <see cref="Order"/> (then creation order),
/// back to front.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, int bone) { Index = index; Name = name; Bone = bone; Order = index; }

    public int Index { get; }
    public string Name { get; }
    public int Bone { get; }
    /// <summary>The sprite shown when no skin replaces it (null: nothing).</summary>
    public string? Sprite;
    /// <summary>Point of the sprite, in its pixels, that sits on the attachment point.</summary>
    public Vector2 Pivot;
    public float X, Y;
    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation;
    /// <summary>Figure units per sprite pixel (0.5 for parts painted at twice the size).</summary>
    public float ScaleX = 1f, ScaleY = 1f;
    public Color32 Color = Color32.White;
    public bool Visible = true;
    public int Order;
}

/// <summary>A named set of sprite replacements by slot; a null sprite hides the slot.</summary>
public sealed class FigureSkin
{
    private readonly FigureData _data;
    internal readonly Dictionary<int, string?> _sprites = new();

    internal FigureSkin(FigureData data, string name) { _data = data; Name = name; }

    public string Name { get; }
    public IReadOnlyDictionary<int, string?> Sprites => _sprites;

    public FigureSkin Set(string slot, string? sprite)
    {
        _sprites[_data.SlotIndex(slot, true)] = sprite;
        return this;
    }

    /// <summary>The sprite of a slot under this skin: the replacement, or the slot's own.</summary>
    public string? SpriteOf(int slot) => _sprites.TryGetValue(slot, out var s) ? s : _data.Slots[slot].Sprite;
}

/// <summary>How a key moves on to the next one.</summary>
public enum Curve
{
    Linear,
    /// <summary>Eases in and out (smoothstep).</summary>
    Smooth,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
}

public readonly record struct FloatKey(float Time, float Value, Curve Curve = Curve.Linear);
public readonly record struct VecKey(float Time, float X, float Y, Curve Curve = Curve.Linear);
public readonly record struct ColorKey(float Time, Color32 Value, Curve Curve = Curve.Linear);
public readonly record struct BoolKey(float Time, bool Value);

/// <summary>
/// The keys of one bone in one animation. Rotation keys add to the rest rotation, translation keys add to the rest
/// offset, scale keys multiply the rest scale.
/// </summary>
public sealed class BoneTrack
{
    internal BoneTrack(int bone) { Bone = bone; }
    public int Bone { get; }
    public FloatKey[] Rotate = Array.Empty<FloatKey>();
    public VecKey[] Translate = Array.Empty<VecKey>();
    public VecKey[] Scale = Array.Empty<VecKey>();
}

/// <summary>The keys of one slot in one animation: its tint (replacing the rest colour) and its visibility.</summary>
public sealed class SlotTrack
{
    internal SlotTrack(int slot) { Slot = slot; }
    public int Slot { get; }
    public ColorKey[] Color = Array.Empty<ColorKey>();
    public BoolKey[] Visible = Array.Empty<BoolKey>();
}

/// <summary>A named animation: bone and slot tracks over a duration in seconds.</summary>
public sealed class FigureAnimation
{
    private readonly FigureData _data;
    private readonly List<BoneTrack> _bones = new();
    private readonly List<SlotTrack> _slots = new();

    internal FigureAnimation(FigureData data, string name, float duration)
    {
        _data = data; Name = name; Duration = MathF.Max(0, duration);
    }

    public string Name { get; }
    public float Duration { get; }
    /// <summary>The curve given to keys written as plain tuples.</summary>
    public Curve DefaultCurve = Curve.Smooth;
    public IReadOnlyList<BoneTrack> BoneTracks => _bones;
    public IReadOnlyList<SlotTrack> SlotTracks => _slots;

    public BoneTrack BoneTrack(string bone)
    {
        int b = _data.BoneIndex(bone, true);
        foreach (var t in _bones) if (t.Bone == b) return t;
        var n = new BoneTrack(b);
        _bones.Add(n);
        return n;
    }

    public SlotTrack SlotTrack(string slot)
    {
        int s = _data.SlotIndex(slot, true);
        foreach (var t in _slots) if (t.Slot == s) return t;
        var n = new SlotTrack(s);
        _slots.Add(n);
        return n;
    }

    /// <summary>Rotation keys (time, degrees added to the rest rotation).</summary>
    public FigureAnimation Rotate(string bone, params (float t, float deg)[] keys)
    {
        BoneTrack(bone).Rotate = Sorted(keys.Select(k => new FloatKey(k.t, k.deg, DefaultCurve)));
        return this;
    }

    /// <summary>Translation keys (time, offset added to the rest offset).</summary>
    public FigureAnimation Translate(string bone, params (float t, float x, float y)[] keys)
    {
        BoneTrack(bone).Translate = Sorted(keys.Select(k => new VecKey(k.t, k.x, k.y, DefaultCurve)));
        return this;
    }

    /// <summary>Scale keys (time, factors on the rest scale).</summary>
    public FigureAnimation Scale(string bone, params (float t, float x, float y)[] keys)
    {
        BoneTrack(bone).Scale = Sorted(keys.Select(k => new VecKey(k.t, k.x, k.y, DefaultCurve)));
        return this;
    }

    public FigureAnimation Tint(string slot, params (float t, Color32 c)[] keys)
    {
        SlotTrack(slot).Color = Sorted(keys.Select(k => new ColorKey(k.t, k.c, DefaultCurve)));
        return this;
    }

    public FigureAnimation Show(string slot, params (float t, bool on)[] keys)
    {
        SlotTrack(slot).Visible = keys.Select(k => new BoolKey(k.t, k.on)).OrderBy(k => k.Time).ToArray();
        return this;
    }

    private static FloatKey[] Sorted(IEnumerable<FloatKey> k) => k.OrderBy(x => x.Time).ToArray();
    private static VecKey[] Sorted(IEnumerable<VecKey> k) => k.OrderBy(x => x.Time).ToArray();
    private static ColorKey[] Sorted(IEnumerable<ColorKey> k) => k.OrderBy(x => x.Time).ToArray();
}

/// <summary>
/// A skeletal figure: bones (parents before children), slots that draw part sprites on bones, skins that swap
/// sprites and named animations. Figure space has its origin at the figure's feet, x to the right, y downwards,
/// in canvas units; figures face right.
/// </summary>
public sealed class FigureData
{
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly Dictionary<string, FigureSkin> _skins = new();
    private readonly Dictionary<string, FigureAnimation> _anims = new();

    public FigureData(string name = "") { Name = name; }

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    public IReadOnlyDictionary<string, FigureSkin> Skins => _skins;
    public IReadOnlyDictionary<string, FigureAnimation> Animations => _anims;

    /// <summary>Adds a bone under <paramref name="parent"/> (null: a root), which must already exist.</summary>
    public BoneData AddBone(string name, string? parent, float x, float y, float rotation = 0, float length = 0)
    {
        if (BoneIndex(name) >= 0) throw new ArgumentException("bone exists: " + name);
        var b = new BoneData(_bones.Count, name, parent is null ? -1 : BoneIndex(parent, true))
        {
            X = x, Y = y, Rotation = rotation, Length = length,
        };
        _bones.Add(b);
        return b;
    }

    /// <summary>Adds a slot showing <paramref name="sprite"/> with its pivot at (x, y) of <paramref name="bone"/>.</summary>
    public SlotData AddSlot(string name, string bone, string? sprite, Vector2 pivot, float x = 0, float y = 0,
        float rotation = 0, float scale = 1f)
    {
        if (SlotIndex(name) >= 0) throw new ArgumentException("slot exists: " + name);
        var s = new SlotData(_slots.Count, name, BoneIndex(bone, true))
        {
            Sprite = sprite, Pivot = pivot, X = x, Y = y, Rotation = rotation, ScaleX = scale, ScaleY = scale,
        };
        _slots.Add(s);
        return s;
    }

    public FigureSkin AddSkin(string name)
    {
        if (!_skins.TryGetValue(name, out var s)) _skins[name] = s = new FigureSkin(this, name);
        return s;
    }

    public FigureAnimation AddAnimation(string name, float duration)
    {
        var a = new FigureAnimation(this, name, duration);
        _anims[name] = a;
        return a;
    }

    /// <summary>Makes one animation answer to a second name.</summary>
    public void AddAlias(string alias, string name) => _anims[alias] = _anims[name];

    public FigureAnimation? FindAnimation(string? name) => name is not null && _anims.TryGetValue(name, out var a) ? a : null;
    public FigureSkin? FindSkin(string? name) => name is not null && _skins.TryGetValue(name, out var s) ? s : null;

    public int BoneIndex(string name) => BoneIndex(name, false);
    public int SlotIndex(string name) => SlotIndex(name, false);

    internal int BoneIndex(string name, bool required)
    {
        for (int i = 0; i < _bones.Count; i++) if (_bones[i].Name == name) return i;
        return required ? throw new ArgumentException("no bone " + name + " in " + Name) : -1;
    }

    internal int SlotIndex(string name, bool required)
    {
        for (int i = 0; i < _slots.Count; i++) if (_slots[i].Name == name) return i;
        return required ? throw new ArgumentException("no slot " + name + " in " + Name) : -1;
    }

    /// <summary>Every sprite the figure can show, under any skin.</summary>
    public IEnumerable<string> SpriteNames()
    {
        var seen = new HashSet<string>();
        foreach (var s in _slots) if (s.Sprite is not null && seen.Add(s.Sprite)) yield return s.Sprite;
        foreach (var sk in _skins.Values)
            foreach (var sp in sk._sprites.Values)
                if (sp is not null && seen.Add(sp)) yield return sp;
    }
}
