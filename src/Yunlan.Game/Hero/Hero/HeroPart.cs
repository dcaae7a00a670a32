namespace Yunlan.Game.Hero;

/// <summary>
/// A part of the hero that another feature owns: every hero carries one value of it, made by the feature for a
/// new hero and replaced or edited in place by the feature, and <see cref="HeroVo.Calculate"/> adds its attributes
/// to the totals. The parts and the place where each is added are the rows of <see cref="StatSources"/>; the
/// feature reaches its value through <see cref="HeroVo.Part{T}"/>, usually behind a property of its own.
/// </summary>
public abstract class HeroPart
{
    /// <summary>The part's place in every hero; set once by the source row that names it.</summary>
    internal int Slot = -1;

    internal abstract object Make();

    internal abstract void AddTo(BasePro totals, object? value);

    /// <summary>A part that is one attribute block, which the feature sums and the hero adds as it is.</summary>
    public static HeroPart<BasePro> Sum() => new(() => new BasePro(), (totals, b) => totals.AddValue(b));
}

/// <summary>A hero part whose value is a <typeparamref name="T"/>.</summary>
public sealed class HeroPart<T> : HeroPart where T : class
{
    private readonly Func<T> _make;
    private readonly Action<BasePro, T> _addTo;

    /// <param name="make">The value of a new hero.</param>
    /// <param name="addTo">Adds the value's attributes to the hero's totals.</param>
    public HeroPart(Func<T> make, Action<BasePro, T> addTo)
    {
        _make = make;
        _addTo = addTo;
    }

    internal override object Make() => _make();

    internal override void AddTo(BasePro totals, object? value) => _addTo(totals, (T)value!);
}
