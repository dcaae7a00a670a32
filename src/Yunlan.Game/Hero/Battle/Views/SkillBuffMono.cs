namespace Yunlan.Game.Hero;

/// <summary>A timed effect: it removes itself when its time has run out.</summary>
public sealed class SkillBuffMono : Component
{
    /// <summary>Seconds left.</summary>
    public float time;
    public bool start;

    protected override void Update(float dt)
    {
        if (!start) return;
        time -= dt;
        if (time < 0) Node.Destroy();
    }

    public void UpdataTime(float _time)
    {
        time = _time;
        start = true;
    }
}
