using Yunlan.Engine.Templates;

namespace Yunlan.Game.Core;

/// <summary>The folder prefix of a resource path.</summary>
public enum ResourceType
{
    Role = 0,
    Mon = 1,
    Map = 2,
    Scene = 3,
    Bag = 4,
    Head = 5,
    Forge = 6,
    NumContainer = 7,
    NumPic_1 = 8,
    NumPic_2 = 9,
    NumPic_3 = 10,
    NumPicExt = 11,
    Battle = 12,
    Skill = 13,
    Buff = 14,
    Message = 15,
    Task = 16,
    Star = 17,
    /// <summary>No prefix: the name is the whole path ("UI/Login/LoginView").</summary>
    Root = 18,
}

/// <summary>Loads screen templates and figures by resource path and places them under a parent.</summary>
public class ResourceManager : Singleton<ResourceManager>
{
    /// <summary>
    /// Builds the template at <see cref="GetPath"/>(<paramref name="type"/>) + <paramref name="name"/> under
    /// <paramref name="parant"/> at local position zero and unit scale; null (and nothing made) when there is none.
    /// </summary>
    public Node? Load(ResourceType type, string name, Node? parant)
    {
        if (parant is null) return null;
        var obj = TemplateRegistry.Instantiate(GetPath(type) + name, parant);
        if (obj is null)
        {
            Device.Log.Warn("no resource at " + GetPath(type) + name);
            return null;
        }
        SetRectTransformParam(obj);
        return obj;
    }

    /// <summary>The same under the scene's root interface object ("Canvas").</summary>
    public Node? Load(ResourceType type, string name) => Load(type, name, Main.Ist?.Node?.Scene?.Root);

    private static void SetRectTransformParam(Node obj)
    {
        obj.Position = Vector2.Zero;
        obj.Scale = Vector2.One;
    }

    public static string GetPath(ResourceType type) => type switch
    {
        ResourceType.Role => "Role/",
        ResourceType.Mon => "Mon/",
        ResourceType.Map => "Map/",
        ResourceType.Scene => "Scene/",
        ResourceType.Bag => "Bag/",
        ResourceType.Head => "Home/Head/",
        ResourceType.Forge => "Home/",
        ResourceType.NumContainer => "Num/",
        ResourceType.NumPic_1 => "Num/Type1/",
        ResourceType.NumPic_2 => "Num/Type2/",
        ResourceType.NumPic_3 => "Num/Type3/",
        ResourceType.NumPicExt => "Num/Ext/",
        ResourceType.Battle => "Battle/",
        ResourceType.Skill => "Skill/",
        ResourceType.Buff => "Skill/Buff/",
        ResourceType.Message => "Msg/",
        ResourceType.Task => "Task/",
        ResourceType.Star => "Home/Star/",
        _ => "",
    };
}
