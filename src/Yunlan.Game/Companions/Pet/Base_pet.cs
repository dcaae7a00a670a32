namespace Yunlan.Game.Companions;

/// <summary>A row of "pet.json", one pet type; field names are the JSON member names.</summary>
public class Base_pet
{
    /// <summary>Pet type.</summary>
    public int id;
    /// <summary>Pet name.</summary>
    public string name = "";
    /// <summary>Figure number 1 to 13, also the head picture's number.</summary>
    public int icon;
    /// <summary>The pet's kind, shown on the pet screens and in the hatchery's featured-type line.</summary>
    public string type = "";
    /// <summary>Weight of strength in the aptitude split.</summary>
    public int zz_str;
    /// <summary>Weight of constitution in the aptitude split.</summary>
    public int zz_phy;
    /// <summary>Weight of agility in the aptitude split.</summary>
    public int zz_agi;
    /// <summary>The pet's skill row (the skill table is keyed by pet type).</summary>
    public int skill;
}
