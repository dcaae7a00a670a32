using System.Numerics;

namespace Yunlan.Engine.Widgets;

/// <summary>A keyframe of a tween: time in seconds and the values it reaches (null = untouched).</summary>
public sealed record Key(float Time, Vector2? Position = null, Vector2? Scale = null, float? Alpha = null);

/// <summary>A named tween of the node's position, scale and alpha over keyframes.</summary>
public sealed class AnimClip
{
    public AnimClip(string name, bool loop, params Key[] keys)
    {
        Name = name; Loop = loop;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        Length = Keys.Length == 0 ? 0 : Keys[^1].Time;
    }

    public string Name { get; }
    public bool Loop { get; }
    public Key[] Keys { get; }
    public float Length { get; }
}

/// <summary>
/// Plays keyframe tweens on its node. <see cref="NormalizedTime"/> is the time in the current clip divided by its
/// length: it passes 1 when a one-shot clip has finished (and keeps counting loops for a looping one).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimClip> _clips = new();
    private AnimClip? _cur;
    private float _t;
    public float Speed = 1f;

    public Animator Add(AnimClip clip) { _clips[clip.Name] = clip; return this; }

    public string? Current => _cur?.Name;
    public float NormalizedTime => _cur is null || _cur.Length <= 0 ? 1f : _t / _cur.Length;
    public bool IsPlaying => _cur is not null && (_cur.Loop || _t < _cur.Length);

    /// <summary>Starts a clip from its beginning.</summary>
    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var c)) return;
        _cur = c;
        _t = 0;
        Apply();
    }

    public void Stop() => _cur = null;

    protected override void Update(float dt)
    {
        if (_cur is null) return;
        _t += dt * Speed;
        Apply();
    }

    private void Apply()
    {
        if (_cur is null || _cur.Keys.Length == 0) return;
        float t = _cur.Loop && _cur.Length > 0 ? _t % _cur.Length : MathF.Min(_t, _cur.Length);
        var p = Sample(t, k => k.Position);
        if (p is not null) Node.Position = p.Value;
        var s = Sample(t, k => k.Scale);
        if (s is not null) Node.Scale = s.Value;
        var a = SampleF(t, k => k.Alpha);
        if (a is not null) Node.Alpha = a.Value;
    }

    private Vector2? Sample(float t, Func<Key, Vector2?> f)
    {
        Key? prev = null;
        foreach (var k in _cur!.Keys)
        {
            var v = f(k);
            if (v is null) continue;
            if (k.Time >= t)
            {
                if (prev is null || k.Time <= prev.Time) return v;
                var u = (t - prev.Time) / (k.Time - prev.Time);
                return Vector2.Lerp(f(prev)!.Value, v.Value, u);
            }
            prev = k;
        }
        return prev is null ? null : f(prev);
    }

    private float? SampleF(float t, Func<Key, float?> f)
    {
        var v = Sample(t, k => f(k) is float x ? new Vector2(x, 0) : null);
        return v?.X;
    }
}
