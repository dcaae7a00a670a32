namespace Yunlan.Game.Hero;

/// <summary>
/// What the enemy kind of a special fight brings to the battle beside the stage's own looks and rules: the
/// figure [folder, skin] of an enemy by its figure number, the title over the fight, the name line over the
/// enemy's figure, and what it changes on the hero's unit when such a fight is built. A part left out takes the
/// stage's. The rows are <see cref="Core.FightKinds.All"/>, one per enemy kind.
/// </summary>
public sealed record FightKind(MONSTER_TYPE Type)
{
    public Func<int, string[]>? Figure { get; init; }
    public Func<string>? Title { get; init; }
    public string? NameLine { get; init; }
    public Action<MonoVo>? Arm { get; init; }
}
