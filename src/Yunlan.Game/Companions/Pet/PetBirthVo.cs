namespace Yunlan.Game.Companions;

/// <summary>One egg in a hatchery slot; fixed when placed.</summary>
public class PetBirthVo
{
    /// <summary>Unix second (game clock) at which the egg has hatched.</summary>
    public long end_time;
    /// <summary>The pet type it hatches.</summary>
    public int pet_type;
    /// <summary>The aptitude total of the pet.</summary>
    public int zz;
    /// <summary>The evolution limit drawn for it.</summary>
    public int max_evn;
}
