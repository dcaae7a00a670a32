namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>
/// The battle scene's generated art: hero, enemy and pet figures, pet icons, backgrounds and hit and paralysis
/// effects, registered with the sprite, figure and template registries.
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
        PetArt.Register();
        EffectArt.Register();
        BackgroundArt.Register();
    }
}
