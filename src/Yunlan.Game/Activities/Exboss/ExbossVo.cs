namespace Yunlan.Game.Activities;

/// <summary>One waiting ancient boss: its row, and a figure with the name that belongs to it.</summary>
public class ExbossVo
{
    /// <summary>The names of the five figures.</summary>
    public static readonly string[] Names = { "远古·史莱姆王", "远古·冰霜巨人", "远古·骷髅魔王", "远古·魔化毒菇", "远古·幽灵巨魔" };

    public int id;
    /// <summary>Figure number 0 to 4.</summary>
    public int icon;
    public string name = "";
    public BaseRb_exboss basic = new();

    public ExbossVo(int id) => Config(id);

    /// <summary>The row of the id, a random figure and its name.</summary>
    public void Config(int _id)
    {
        id = _id;
        basic = ExbossModRb.GetRbDg(_id, true)!;
        icon = RndIcon();
        name = IconName(icon);
    }

    /// <summary>Sets a known figure (a loaded boss) and its name.</summary>
    public void SetIcon(int _icon)
    {
        icon = _icon;
        name = IconName(_icon);
    }

    public static int RndIcon() => Device.Random.Range(0, Names.Length);

    /// <summary>The name of a figure; empty for any other number.</summary>
    public static string IconName(int iconid) => iconid >= 0 && iconid < Names.Length ? Names[iconid] : "";
}
