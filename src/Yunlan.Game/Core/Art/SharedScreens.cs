using Yunlan.Engine.Templates;

namespace Yunlan.Game.Core;

/// <summary>The templates of the shared screens, registered by resource path.</summary>
public static class SharedTemplates
{
    public static void Register()
    {
        TemplateRegistry.Register(Alert.PATH, Alert.Build);
        TemplateRegistry.Register(SetNum.PATH, SetNum.Build);
        TemplateRegistry.Register(NoticeView.PATH, NoticeView.Build);
        TemplateRegistry.Register(ToUpdate.PATH, ToUpdate.Build);
        TemplateRegistry.Register("Msg/Message", Message.Build);
        TemplateRegistry.Register("Msg/SystemMessageItem", SystemMsgItem.Build);
        TemplateRegistry.Register("Msg/PowerChange", PowerChange.Build);
        TemplateRegistry.Register("Msg/HelpTips", HelpTips.Build);
        TemplateRegistry.Register("Msg/MiniTips", MiniTips.Build);
        TemplateRegistry.Register("Num/HpNumContainer", HpNum.Build);
        TemplateRegistry.Register("Num/NumContainer", () =>
        {
            var root = new Node("NumContainer");
            var nc = NumContainer.Create(root, "num", 0, 0, 12);
            nc.Node.Name = "NumContainer";
            nc.Node.SetParent(null);
            return nc.Node;
        });
        // The prefix images, for numbers that place one on its own.
        foreach (var name in SharedArt.ExtNames)
        {
            string sprite = "Num/Ext/" + name;
            TemplateRegistry.Register(sprite, () =>
            {
                var n = new Node(name);
                var img = n.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
                img.SetNativeSize();
                return n;
            });
        }
    }
}

/// <summary>
/// Start-up of the shared screens: art, templates, the scene's music and effect players and the system-line
/// list. Safe to call again.
/// </summary>
public static class SharedScreens
{
    public static void Init(Main main)
    {
        SharedArt.Init();
        SharedTemplates.Register();
        var root = main.Node;
        if (root.Child("SoundBase") is null) root.AddChild(new Node("SoundBase")).AddComponent(new SoundBase());
        if (root.Child("MusicBase") is null) root.AddChild(new Node("MusicBase")).AddComponent(new MusicBase());
        // Made once: the battle scene may have taken it in already.
        if (main.Node.FindDeep(SystemMessage.NAME) is null) SystemMessage.Create(main.menuLayer);
    }
}
