namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>
/// The battle scene's generated art: hero and enemy figures, the companions' figures beside the hero (painted by
/// their feature through <see cref="Core.Allies.Looks"/>), backgrounds and hit and paralysis effects, registered
/// with the sprite, figure and template registries.
/// </summary>
public static class BattleArt
{
    private static bool _done;

    /// <summary>Registers everything once; later calls do nothing.</summary>
    public static void Init()
    {
        if (_done) return;
        _done = true;
        CommonArt.Define();
        HeroArt.Register();
        MonsterArt.Register();
        Core.Allies.Looks.Register();
        EffectArt.Register();
        BackgroundArt.Register();
    }
}
