namespace Yunlan.Game.Hero;

/// <summary>The result of one hit as the struck unit receives it.</summary>
public class DemageVo
{
    /// <summary>Damage dealt; for a green number the HP healed or restored; 0 for a miss.</summary>
    public long demage;
    /// <summary>How the number is shown.</summary>
    public NumberType type;
    /// <summary>1 when the hit paralysed the struck unit.</summary>
    public int mb;
    /// <summary>1 when the hit was a companion strike.</summary>
    public int pet_atk;
}
