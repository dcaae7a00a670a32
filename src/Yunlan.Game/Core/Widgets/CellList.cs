namespace Yunlan.Game.Core;

/// <summary>A pooled list cell.</summary>
public interface ICellList
{
    /// <summary>The cell's interface object.</summary>
    Node Obj { get; }
    /// <summary>True hides the cell (free for reuse); false shows it.</summary>
    bool IsHide { get; set; }
    /// <summary>Destroys the cell's object.</summary>
    void Dispose();
}

/// <summary>
/// The usual cell: keeps its own hidden flag and shows its object exactly when the flag is false. Cells that
/// show a value object drop it in <see cref="OnHide"/>.
/// </summary>
public abstract class CellItem : Component, ICellList
{
    protected bool isHide;

    public Node Obj => Node;

    public bool IsHide
    {
        get => isHide;
        set
        {
            isHide = value;
            Node.SetActive(!value);
            if (value) OnHide();
        }
    }

    /// <summary>Called each time the cell is hidden.</summary>
    protected virtual void OnHide() { }

    public virtual void Dispose() => Node.Destroy();
}

/// <summary>
/// A pool of list cells made from one template. A redraw is <see cref="Clear"/> then one
/// <see cref="CreateItem"/> per row, which hands back the same cells in the same order and makes new ones only
/// when more rows are shown than ever before.
/// </summary>
public class CellList<T> where T : Component, ICellList
{
    /// <summary>Every cell made and not disposed, in creation order.</summary>
    public readonly List<T> list = new();
    public ResourceType resType;
    public string prefName;

    public CellList(ResourceType type, string name)
    {
        resType = type;
        prefName = name;
    }

    /// <summary>A visible cell under <paramref name="parent"/>: the first hidden one, else a new one.</summary>
    public T CreateItem(Node parent)
    {
        foreach (var c in list)
        {
            if (!c.IsHide) continue;
            if (c.Node.Parent != parent) c.Node.SetParent(parent);
            c.IsHide = false;
            return c;
        }
        return CreateNewItem(parent);
    }

    public T GetItem(Node parent) => CreateItem(parent);

    /// <summary>Loads one new cell from the template and adds it to the pool.</summary>
    public T CreateNewItem(Node parent)
    {
        var obj = ResourceManager.Ist.Load(resType, prefName, parent)
            ?? throw new InvalidOperationException("no cell template " + ResourceManager.GetPath(resType) + prefName);
        var cell = obj.GetComponent<T>() ?? obj.GetComponentInChildren<T>();
        if (cell is null)
        {
            obj.Destroy();
            throw new InvalidOperationException("cell template " + prefName + " has no " + typeof(T).Name);
        }
        list.Add(cell);
        cell.IsHide = false;
        return cell;
    }

    /// <summary>Hides every cell; nothing is destroyed.</summary>
    public void Clear()
    {
        foreach (var c in list) c.IsHide = true;
    }

    /// <summary>Destroys every cell and empties the pool.</summary>
    public void Dispose()
    {
        foreach (var c in list) c.Dispose();
        list.Clear();
    }

    /// <summary>The number of visible cells.</summary>
    public int ItemNum() => list.Count(c => !c.IsHide);
}
