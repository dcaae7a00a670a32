namespace Yunlan.Game.Hero;

/// <summary>
/// The view of one battle unit: its figure, name line, HP bar, floating numbers and effects, and for the hero
/// the companions beside him (<see cref="Allies.Looks"/>). The battle scene moves it to its unit once the driver has
/// stepped the units.
/// </summary>
public sealed class RoleMono : Component
{
    /// <summary>The template of the floating number spawned per hit.</summary>
    public const string HURT_NUM = "Battle/HurtNum";
    /// <summary>The line a rising number moves up when a newer one appears under it.</summary>
    public const float NUM_LINE = 38;
    /// <summary>How many floating numbers one unit's column shows at once.</summary>
    public const int NUM_LINES = 3;
    /// <summary>Seconds a dead enemy's figure stays before it goes.</summary>
    public const float DIE_TIME = 1.5f;

    public MonoVo? vo;
    public Label nameTxt = null!;
    public Progress hpBar = null!;
    /// <summary>The animated figure (scaled for large enemies).</summary>
    public Node figure = null!;
    public string hurtTemplate = HURT_NUM;
    public Node hurtParent = null!;
    public Node skillContainer = null!;
    /// <summary>The companions' figures beside the hero, one per place; empty on enemy figures.</summary>
    public IAllyFigure?[] pet = Array.Empty<IAllyFigure?>();
    /// <summary>The name line of the companion beside the hero.</summary>
    public Label? petNameTxt;
    /// <summary>Effect objects per slot; slot 0 holds the paralysis effect.</summary>
    public readonly Node?[] buffList = new Node?[5];
    /// <summary>The action to show, for the animation component of the figure.</summary>
    public EventType<MTYPE>? mEvent_act_change;
    /// <summary>Set on the hero's figure, which belongs to the battle scene and is never disposed.</summary>
    public bool isHero;

    private float _hpBarX, _hpBarY, _hurtX, _hurtY;

    protected override void Awake()
    {
        _hpBarX = hpBar.Node.Position.X;
        _hpBarY = hpBar.Node.Position.Y;
        _hurtX = hurtParent.Position.X;
        _hurtY = hurtParent.Position.Y;
        for (int i = 1; i <= pet.Length; i++) SetPetFigure(i);
    }

    /// <summary>Binds the figure to a unit.</summary>
    public void SetData(MonoVo data)
    {
        if (vo is not null) DecEvent();
        vo = data;
        AddEvent();
        UpdatePosition();
        hpBar.Node.SetActive(true);
        if (data.isScale > 1)
        {
            var s = new Vector2(data.isScale, data.isScale);
            figure.Scale = s;
            hpBar.Node.Scale = s;
            hpBar.Node.Position = new Vector2(_hpBarX * data.isScale, _hpBarY * data.isScale);
            // The numbers start at the head of the larger figure as well.
            hurtParent.Position = new Vector2(_hurtX * data.isScale, _hurtY * data.isScale);
        }
        switch (data.type)
        {
            case MONSTER_TYPE.pass: nameTxt.Text = "【首领】"; break;
            case MONSTER_TYPE.boss: nameTxt.Text = "【" + data.name + "】"; break;
            default:
                if (FightKinds.Of(data.type)?.NameLine is { } line) nameTxt.Text = line;
                break;
        }
    }

    public void AddEvent()
    {
        var u = vo!;
        u.mEvent_hit += Hit;
        u.mEvent_data_change += DataChange;
        u.mEvent_die += DieEvent;
        u.mEvent_relive += ReliveEvent;
        u.mEvent_act_change += SetAction;
        u.mEvent_pet_atk += PetAtk;
        DataChange();
    }

    public void DecEvent()
    {
        var u = vo;
        if (u is null) return;
        u.mEvent_hit -= Hit;
        u.mEvent_data_change -= DataChange;
        u.mEvent_die -= DieEvent;
        u.mEvent_relive -= ReliveEvent;
        u.mEvent_act_change -= SetAction;
        u.mEvent_pet_atk -= PetAtk;
    }

    public void UpdatePosition()
    {
        if (vo is not null) Node.Position = new Vector2(vo.x, vo.y);
    }

    public void DataChange()
    {
        var u = vo;
        if (u is null) return;
        hpBar.SetText("生命:" + u.hp);
        // A unit without HP (never placed) shows an empty bar rather than a bar of no number.
        hpBar.SetBar(u.mhp > 0 ? (float)u.hp / (float)u.mhp : 0f);
    }

    /// <summary>The text and colour of a hit's floating number.</summary>
    public static (string Text, Color32 Color) HurtText(DemageVo dVo)
    {
        var yellow = new Color32(255, 235, 4);
        string text;
        Color32 color;
        switch (dVo.type)
        {
            case NumberType.Crit: text = "Crit -" + dVo.demage; color = yellow; break;
            case NumberType.Miss: text = "Miss"; color = yellow; break;
            case NumberType.Green: text = "+" + dVo.demage; color = new Color32(0, 255, 0); break;
            default: text = "-" + dVo.demage; color = new Color32(255, 0, 0); break;
        }
        if (dVo.pet_atk > 0)
        {
            text = "Pet " + text;
            color = new Color32(0, 0, 255);
        }
        return (text, color);
    }

    /// <summary>A hit result reached the unit: the floating number, the hit effect, the bar, a paralysis.</summary>
    public void Hit(DemageVo dVo)
    {
        var (text, color) = HurtText(dVo);
        // The numbers still rising move up a line, so quick hits stack as a column instead of on one another.
        // A column holds at most NUM_LINES numbers: the oldest goes, so the column never climbs to the system lines.
        var rising = new List<Node>();
        foreach (var older in hurtParent.Children)
            if (!older.IsDestroyed) rising.Add(older);
        for (int i = 0; i < rising.Count; i++)
        {
            var older = rising[i];
            if (rising.Count - i >= NUM_LINES) { older.Destroy(); continue; }
            older.Position = new Vector2(older.Position.X, older.Position.Y - NUM_LINE);
        }
        var num = ResourceManager.Ist.Load(ResourceType.Root, hurtTemplate, hurtParent);
        num?.GetComponent<HurtNum>()?.Show(text, color);
        PlaySkill(vo is { kind: UnitKind.Hero } ? 1 : 0);
        DataChange();
        if (dVo.mb > 0 && vo is not null) BuffTime(vo.mbts);
    }

    /// <summary>Plays the one-shot effect "Skill/" + <paramref name="skillId"/>, which ends itself with its animation.</summary>
    public void PlaySkill(int skillId)
    {
        var fx = ResourceManager.Ist.Load(ResourceType.Root, "Skill/" + skillId, skillContainer);
        if (fx is not null && fx.GetComponent<SkillMono>() is null) fx.AddComponent(new SkillMono());
    }

    /// <summary>Shows (or prolongs) the paralysis effect for <paramref name="time"/> seconds.</summary>
    public void BuffTime(float time) => buffList[0] = UpdateBuff("yun", time, buffList[0]);

    /// <summary>Creates the timed effect when it is absent and sets its time left.</summary>
    public Node? UpdateBuff(string buff, float time, Node? obj)
    {
        if (obj is not null && obj.IsDestroyed) obj = null;
        if (time <= 0 && obj is null) return obj;
        if (obj is null)
        {
            obj = ResourceManager.Ist.Load(ResourceType.Root, "Skill/Buff_" + buff, skillContainer);
            if (obj is null) return null;
            if (!isHero) obj.Scale = new Vector2(-1, 1);
            obj.Position = Vector2.Zero;
        }
        var b = obj.GetComponent<SkillBuffMono>() ?? obj.AddComponent(new SkillBuffMono());
        b.time = time;
        b.start = true;
        return obj;
    }

    public void DieEvent()
    {
        hpBar.Node.SetActive(false);
        mEvent_act_change?.Invoke(MTYPE.die);
        Invoke(Dispose, DIE_TIME);
    }

    /// <summary>An enemy's figure goes at once; the hero's stays.</summary>
    public void Dispose()
    {
        if (isHero) return;
        DecEvent();
        Node.Destroy();
    }

    public void ReliveEvent()
    {
        UpdatePosition();
        DataChange();
        figure.SetActive(true);
        hpBar.Node.SetActive(true);
    }

    public void SetAction()
    {
        var u = vo;
        if (u is null) return;
        mEvent_act_change?.Invoke(u.state);
        foreach (var p in pet) p?.PlayAction(u.state);
    }

    /// <summary>The companion of place <paramref name="pos"/> starts a strike.</summary>
    public void PetAtk(int pos)
    {
        if (pos >= 1 && pos <= pet.Length) pet[pos - 1]?.PlayAtk();
    }

    /// <summary>Shows the companion of place <paramref name="pos"/> (from 1) beside the hero, or hides the place.</summary>
    public void SetPetFigure(int pos)
    {
        if (pos < 1 || pos > pet.Length) return;
        var slot = pet[pos - 1];
        if (slot is null) return;
        var ally = Allies.Looks.Of(pos);
        int icon = ally?.Figure ?? 0;
        if (petNameTxt is not null) petNameTxt.Text = ally?.Name ?? "";
        slot.Node.SetActive(icon > 0);
        slot.SetFigure(icon);
    }

    /// <summary>Removes every effect object.</summary>
    public void ClearBuff()
    {
        for (int i = 0; i < buffList.Length; i++)
        {
            if (buffList[i] is { IsDestroyed: false } o) o.Destroy();
            buffList[i] = null;
        }
    }

    public void MoveTo(float tx, float ty) => vo?.MoveTo(tx, ty);

    protected override void OnDestroy() => DecEvent();
}
