namespace Yunlan.Game.Items;

/// <summary>
/// The equipment controller: starts the six equipment red dots at login, builds a new game's six empty slots
/// and opens the forge screens.
/// </summary>
public class EquipConKx : Singleton<EquipConKx>
{
    /// <summary>The screens, each made on first opening and kept.</summary>
    public EquipList? equipList;
    public ForgeView? forgeView;
    public Forge2View? forge2View;

    public void Init() => LoginConKx.mEvent_loginGame += RbLoginEvnt;

    /// <summary>A game starts: the six equipment red dots begin to watch the bags.</summary>
    public void RbLoginEvnt()
    {
        EquipRbPt.Ist.Init();
        StrenRbPt.Ist.Init();
        StoneRbPt.Ist.Init();
        RuneRbPt.Ist.Init();
        UpRbPt.Ist.Init();
        StarRbPt.Ist.Init();
    }

    /// <summary>
    /// A new game: six empty slots of the part types 1 to 6 in this order, all levels 0, each with three gem
    /// sockets of the gem type its part takes and four rune sockets.
    /// </summary>
    public void NewGameData()
    {
        var parts = new List<EquipPart>(6);
        for (int type = 1; type <= 6; type++)
        {
            var part = new EquipPart { type = type };
            part.Config();
            part.InitStonePos(EquipModRb.GetStoneTypeByPos(type));
            part.InitRuneList(type);
            parts.Add(part);
        }
        EquipModRb.Ist.InitData(parts);
    }

    /// <summary>The forge: strengthen, rune and gem tabs.</summary>
    public void OpenForgeView() => forgeView = ForgeView.Show();

    /// <summary>The second forge: prefix advance and star tabs.</summary>
    public void OpenForge2View() => forge2View = Forge2View.Show();

    /// <summary>The equipment bag.</summary>
    public void OpenEquipList() => equipList = EquipList.Show();
}
