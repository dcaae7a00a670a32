using Yunlan.Game.Core;

namespace Yunlan.Game.Hero;

/// <summary>The skill controller: starts the skills and their red dot when a game starts, and opens the skill window.</summary>
public class SkillConKx : Singleton<SkillConKx>
{
    /// <summary>The skill window once loaded.</summary>
    public SkillView? skillView;

    public void Init() => LoginConKx.mEvent_loginGame += LoginHandler;

    public void LoginHandler()
    {
        SkillModRb.Ist.Init();
        SkillRbPt.Ist.Init();
    }

    /// <summary>Makes the skill window once under the window layer, shows it and brings it to the front.</summary>
    public void OpenPView()
    {
        var layer = Main.Ist?.winLayer;
        if (skillView is null || skillView.Node.IsDestroyed || skillView.Node.Scene is null)
        {
            skillView = null;
            if (layer is null || layer.IsDestroyed) return;
            SkillArt.Register();
            var obj = ResourceManager.Ist.Load(ResourceType.Root, SkillView.PATH, layer);
            if (obj is null) return;
            skillView = obj.GetComponent<SkillView>();
            if (skillView is null) { obj.Destroy(); return; }
        }
        skillView.Node.SetActive(true);
        skillView.Node.SetAsLastSibling();
    }
}
