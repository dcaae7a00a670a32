namespace Yunlan.Game.Hero;

/// <summary>
/// A row of "stage.json": one range of consecutive stages; field names are the JSON member names.
/// Powers and rates grow linearly over the range from their values at <see cref="start"/>.
/// </summary>
public class BaseRb_stage
{
    /// <summary>Row id (no rule reads it).</summary>
    public int id;
    /// <summary>Level of the range: equipment level of the stage-boss items, compared with the hero level by the stage cap and the red dot.</summary>
    public int lv;
    /// <summary>Enemy power at the first stage of the range.</summary>
    public int diff;
    /// <summary>Enemy power added per stage above <see cref="start"/>.</summary>
    public int grow;
    /// <summary>First stage of the range (inclusive).</summary>
    public int start;
    /// <summary>Last stage of the range (inclusive).</summary>
    public int end;
    /// <summary>Hero experience per minute at the first stage.</summary>
    public int exp;
    /// <summary>Gold per minute at the first stage.</summary>
    public int gold;
    /// <summary>Experience per minute added per stage above <see cref="start"/>.</summary>
    public int exp_up;
    /// <summary>Gold per minute added per stage above <see cref="start"/>.</summary>
    public int gold_up;
    /// <summary>Idle seconds per drop cycle.</summary>
    public int dcd;
    /// <summary>Loaded; no rule reads it.</summary>
    public int[]? mons;
    /// <summary>The idle drop table: [chance per 10000 per drop cycle, goods id] pairs.</summary>
    public int[][]? drops;
    /// <summary>Loaded; no rule reads it.</summary>
    public int[][]? drops2;
}
