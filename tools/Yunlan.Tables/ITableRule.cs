namespace Yunlan.Tables;

/// <summary>
/// The balance rules of one game table: the file it fills and its rows, in file order. A table without a
/// rule is written as an empty array. Add one class per table; the generator finds it by itself.
/// </summary>
public interface ITableRule
{
    /// <summary>The table's file name, as the game loads it ("exp.json").</summary>
    string File { get; }

    /// <summary>The rows, each an instance of the table's row class.</summary>
    IEnumerable<object> Rows();
}

/// <summary>A rule whose rows are of one row class.</summary>
public abstract class TableRule<TRow> : ITableRule where TRow : class
{
    public abstract string File { get; }

    public abstract IEnumerable<TRow> Build();

    public IEnumerable<object> Rows() => Build();
}
