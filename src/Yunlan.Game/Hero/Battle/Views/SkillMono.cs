using Yunlan.Engine.Audio;
using Yunlan.Engine.Figures;

namespace Yunlan.Game.Hero;

/// <summary>A one-shot effect: it sounds on the battle scene and removes itself near the end of its animation.</summary>
public sealed class SkillMono : Component
{
    /// <summary>The animation of the child "Anims": a tween or a skeletal figure.</summary>
    public Component? anims;
    public AudioClip? sound;

    protected override void Start()
    {
        var child = Node.Child("Anims");
        anims = (Component?)child?.GetComponent<Animator>() ?? child?.GetComponent<Figure>();
        if (sound is not null) SoundBase.Ist.PlayFightingSound(sound);
    }

    protected override void Update(float dt)
    {
        if (AnimProgress(anims) >= 0.95f) Node.Destroy();
    }

    /// <summary>How far the current animation is, over its length.</summary>
    internal static float AnimProgress(Component? anims) => anims switch
    {
        Animator a => a.NormalizedTime,
        Figure f => f.NormalizedTime,
        _ => 0f,
    };
}

/// <summary>A skill-name banner: shown with its picture, hidden again when its animation has played.</summary>
public sealed class SkillName : Component
{
    public Animator anmis = null!;
    public Image namePic = null!;
    private bool _play;

    protected override void Update(float dt)
    {
        if (_play && anmis.NormalizedTime >= 0.95f) StopAction();
    }

    public void StopAction()
    {
        _play = false;
        anmis.Stop();
        Node.SetActive(false);
    }

    public void PlayAction(int skillId)
    {
        Node.SetActive(true);
        namePic.Sprite = "Skill/Name/" + skillId;
        _play = true;
        anmis.Play("play");
    }
}

/// <summary>The floating number of one hit: a coloured text that rises and fades, then goes.</summary>
public sealed class HurtNum : Component
{
    public const float LIFE = 1.2f;
    public Label txt = null!;
    public Animator anim = null!;

    public void Show(string text, Color32 color)
    {
        txt.Text = text;
        txt.Color = color;
        anim.Play("show");
        Invoke(Dispose, LIFE);
    }

    public void Dispose() => Node.Destroy();
}
