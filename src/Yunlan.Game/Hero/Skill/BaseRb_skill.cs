namespace Yunlan.Game.Hero;

/// <summary>
/// One row of "skill.json" per skill type and level. Chances and shares are per 10000, times in seconds.
/// A level row is both the price of reaching that level and the effect at it.
/// </summary>
public class BaseRb_skill
{
    public int type;
    public int lv;
    /// <summary>Goods id of the book paid to reach this level.</summary>
    public int stid;
    /// <summary>Number of books paid to reach this level.</summary>
    public int snum;
    public int allnum;
    /// <summary>Weaken and tear: chance per landed hit to put the effect on the target.</summary>
    public int atk_rand;
    /// <summary>Counter: chance when hit to reflect damage.</summary>
    public int def_rand;
    /// <summary>Holy shield: chance to survive a fatal hit.</summary>
    public int deadly;
    /// <summary>Destroying force: the target's HP share below which the bonus applies.</summary>
    public int lowhp;
    /// <summary>Weaken and tear: seconds before the effect may land on the same target again.</summary>
    public int cd;
    /// <summary>Fighting spirit: damage bonus in the totals; destroying force: bonus against weak targets.</summary>
    public int hurt_add;
    /// <summary>Thick armour: damage reduction in the totals.</summary>
    public int hurt_rec;
    /// <summary>Counter: share of the damage taken that is reflected.</summary>
    public int rebound;
    public int immune;
    /// <summary>Guard: HP restored after each landed hit.</summary>
    public int hp_res;
    /// <summary>Guard: share of maximum HP restored per landed hit; holy shield: share of maximum HP returned.</summary>
    public int hp_per;
    /// <summary>Weaken: attack reduction of the target.</summary>
    public int atk_dec;
    /// <summary>Tear: defence reduction of the target.</summary>
    public int def_dec;
    /// <summary>Weaken and tear: duration of the effect in seconds.</summary>
    public int time;
    /// <summary>The skill's name, for readers of the table (the game names skills itself).</summary>
    public string? name;
    /// <summary>What the level does, for readers of the table (the game builds the text from the values).</summary>
    public string? des;
}
