namespace Yunlan.Game.Hero;

/// <summary>The record of a player opponent: its hero's attribute totals, name, level and figure.</summary>
public class BattleUnit : BasePro
{
    public UnitKind kind = UnitKind.Opponent;
    public string name = "";
    public int level;
    public int icon;
    public long hp;

    public void BuffTurnEnd() { }
}
