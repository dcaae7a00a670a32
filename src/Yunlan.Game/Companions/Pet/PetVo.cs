namespace Yunlan.Game.Companions;

/// <summary>
/// One pet: its type, level, breakthrough step, the three aptitudes whose sum fixes its grade, its evolutions,
/// lock and fight slot. Of the inherited attributes only the seven main ones are used: they hold the pet's own.
/// </summary>
public class PetVo : BasePro
{
    /// <summary>Pet type, the "pet.json" row.</summary>
    public int typeid;
    /// <summary>Breakthrough step, from 1.</summary>
    public int step;
    /// <summary>1 to 125.</summary>
    public int level;
    /// <summary>Combat power of the pet's attributes.</summary>
    public long power;
    /// <summary>Grade from the aptitude total (<see cref="PetMould.ZZqua"/>).</summary>
    public int qua;
    /// <summary>Strength aptitude.</summary>
    public int str;
    /// <summary>Constitution aptitude.</summary>
    public int phy;
    /// <summary>Agility aptitude.</summary>
    public int agi;
    /// <summary>1 locked, 0 not.</summary>
    public int isLock;
    /// <summary>Evolutions done.</summary>
    public int evn;
    /// <summary>Evolution limit.</summary>
    public int max_evn;
    /// <summary>Fight slot: 0 resting, 1 to 3 fighting.</summary>
    public int pos;
    /// <summary>The pet row of <see cref="typeid"/> (a stand-in row when the table has none).</summary>
    public Base_pet basic = new();
    /// <summary>The pet-skill row of <see cref="typeid"/> (blank when the table has none).</summary>
    public Base_pet_skill skill = new();

    public PetVo() : this(0) { }

    public PetVo(int typeid)
    {
        step = 1;
        level = 1;
        SetType(typeid);
    }

    /// <summary>Stores the type and looks up its rows.</summary>
    public void SetType(int id)
    {
        typeid = id;
        basic = PetMould.GetPetDg(id, false) ?? PetMould.UnknownPet(id);
        skill = PetMould.GetPetSkillDg(id, true)!;
    }

    /// <summary>The aptitude total.</summary>
    public int ZZ => str + phy + agi;

    /// <summary>Stars of a grade above "SSS" (each worth 5 % on the seven attributes), else 0.</summary>
    public int Star => qua > 6 ? qua - 6 : 0;

    /// <summary>The colour of the pet's grade.</summary>
    public COLOR_TYPE GetZZColor() => (COLOR_TYPE)Math.Min(qua, 5);

    /// <summary>Splits the aptitude total <paramref name="zz"/> over the three aptitudes and takes its grade.</summary>
    public void Divide(int zz)
    {
        var parts = RandZZ(zz);
        str = parts[0];
        phy = parts[1];
        agi = parts[2];
        qua = PetMould.ZZqua(zz);
    }

    /// <summary>
    /// Three parts (strength, constitution, agility) summing to <paramref name="zz"/>: each near its share of the
    /// pet row's weights (a factor from 0.85 to 1.15), the remainder spread by the weights, agility taking the rest.
    /// </summary>
    public int[] RandZZ(int zz)
    {
        int ws = basic.zz_str, wp = basic.zz_phy, wa = basic.zz_agi;
        // A row without weights (an unknown type) splits evenly rather than dividing by zero.
        if (ws + wp + wa <= 0) ws = wp = wa = 1;
        float w = ws + wp + wa;
        int s = Part(ws, w, zz);
        int p = Part(wp, w, zz);
        int a = Part(wa, w, zz);
        int rest = zz - s - p - a;
        s += (int)FMath.RoundToInt((float)((float)(rest * ws) / w));
        p += (int)FMath.RoundToInt((float)((float)(rest * wp) / w));
        return new[] { s, p, zz - s - p };
    }

    private static int Part(int weight, float w, int zz)
    {
        float r = Device.Random.Range(0.85f, 1.15f);
        float f = (float)(weight / w);
        f = (float)(f * r);
        f = (float)(f * zz);
        return (int)FMath.RoundToInt(f);
    }

    /// <summary>Recomputes the attributes and the power from level, step, aptitudes and stars.</summary>
    public void Calculate()
    {
        ResetValue();
        long pow = (PetMould.GetExpDg(level, true)!.pow) + (PetMould.GetStepDg(step, true)!.pow);
        var b = PowerUtil.PetStandard(pow);
        b.atk = Apt(b.atk, str);
        b.hit = Apt(b.hit, str);
        b.mhp = Apt(b.mhp, phy);
        b.def = Apt(b.def, phy);
        b.dge = Apt(b.dge, agi);
        b.crit = Apt(b.crit, agi);
        b.ten = Apt(b.ten, agi);
        int star = Star;
        if (star >= 1)
        {
            float f = (float)(star * 0.05f);
            b.atk = StarUp(b.atk, f);
            b.hit = StarUp(b.hit, f);
            b.mhp = StarUp(b.mhp, f);
            b.def = StarUp(b.def, f);
            b.dge = StarUp(b.dge, f);
            b.crit = StarUp(b.crit, f);
            b.ten = StarUp(b.ten, f);
        }
        AddValue(b);
        power = PowerUtil.Power(b);
    }

    private static long Apt(long x, int aptitude)
    {
        float y = (float)(x * aptitude);
        return x + FMath.RoundToInt((float)(y * 0.033f));
    }

    private static long StarUp(long x, float f) => x + FMath.RoundToInt((float)(f * (float)x));
}
