using Yunlan.Engine.Figures;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>
/// A pose written as values by name: "bone" is a rotation in degrees, "bone.x"/"bone.y" a translation,
/// "bone.sx"/"bone.sy" a scale. Animations are written as a few poses at given times.
/// </summary>
internal sealed class Pose
{
    private readonly Dictionary<string, float> _v = new();

    public Pose(params (string Key, float Value)[] values) { foreach (var (k, v) in values) _v[k] = v; }

    public Pose With(params (string Key, float Value)[] values)
    {
        var p = new Pose();
        foreach (var kv in _v) p._v[kv.Key] = kv.Value;
        foreach (var (k, v) in values) p._v[k] = v;
        return p;
    }

    public IEnumerable<string> Keys => _v.Keys;
    public float Get(string key, float otherwise) => _v.TryGetValue(key, out var v) ? v : otherwise;

    /// <summary>Writes <paramref name="frames"/> into <paramref name="a"/>: every value named in any frame gets a key at every frame.</summary>
    public static void Write(FigureData d, FigureAnimation a, params (float T, Pose P)[] frames)
    {
        var bones = new SortedSet<string>(StringComparer.Ordinal);
        var moved = new HashSet<string>();
        var scaled = new HashSet<string>();
        foreach (var (_, p) in frames)
            foreach (var k in p.Keys)
            {
                int dot = k.IndexOf('.');
                var b = dot < 0 ? k : k[..dot];
                if (d.BoneIndex(b) < 0) continue; // a part this figure does not have
                if (dot < 0) { bones.Add(k); continue; }
                var part = k[(dot + 1)..];
                if (part is "x" or "y") moved.Add(b); else scaled.Add(b);
            }
        foreach (var b in bones)
            a.Rotate(b, frames.Select(f => (f.T, f.P.Get(b, 0))).ToArray());
        foreach (var b in moved)
            a.Translate(b, frames.Select(f => (f.T, f.P.Get(b + ".x", 0), f.P.Get(b + ".y", 0))).ToArray());
        foreach (var b in scaled)
            a.Scale(b, frames.Select(f => (f.T, f.P.Get(b + ".sx", 1), f.P.Get(b + ".sy", 1))).ToArray());
    }
}
