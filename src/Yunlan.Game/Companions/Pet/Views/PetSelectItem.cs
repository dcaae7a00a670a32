/*
 * Wraps a PetItem cell for use in a CellList and adds a marker for the chosen pet. A press on the
 * inner cell arrives through its Event_OnClick and is raised again with this wrapper as the
 * argument, so listeners can move the marker as well as read the pet.
 */
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Companions;

/// <summary>A candidate of the evolution screen: a pet cell with the chosen marker.</summary>
public sealed class PetSelectItem : Component, ICellList
{
    public const string PATH = "UI/Pet/PetSelectItem";

    public EventType<PetSelectItem>? Event_OnClick;
    public PetItem item = null!;
    public Node select = null!;
    public int select_pos;
    /// <summary>
    /// Held apart from the inner cell's own reference, which that cell clears when it is hidden.
    /// </summary>
    public PetVo? vo;
    private bool isHide;

    public Node Obj => Node;

    public bool IsHide
    {
        get => isHide;
        set
        {
            isHide = value;
            Node.SetActive(!value);
        }
    }

    public void Dispose() => Node.Destroy();

    protected override void Awake() => item.Event_OnClick += _ => OnClick();

    public PetVo? GetData() => vo;

    public void SetData(PetVo? data)
    {
        vo = data;
        item.SetData(data);
    }

    public void SelectPos(int pos)
    {
        // Any position above 0 shows the marker, and 0 takes it away.
        select_pos = pos;
        select.SetActive(pos > 0);
    }

    public void OnClick() => Event_OnClick?.Invoke(this);

    public static Node Build()
    {
        var root = new Node("PetSelectItem") { Size = new Vector2(PetItem.W, PetItem.H) };
        var cell = TemplateRegistry.Build(PetItem.PATH)!;
        cell.Name = "item";
        root.AddChild(cell);
        var mark = UiKit.Image(root, "select", PetViewArt.Mark, 34, -54, 34, 34).Node;
        mark.SetActive(false);
        var inner = cell.GetComponent<PetItem>()!;
        // Silences the inner cell, which would otherwise play the pet click on each press.
        inner.clickSound = false;
        root.AddComponent(new PetSelectItem { item = inner, select = mark });
        return root;
    }
}
