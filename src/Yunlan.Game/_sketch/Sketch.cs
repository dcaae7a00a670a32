// TEMPORARY: stands for the tables and login until they arrive from main. Delete before merging.
using Yunlan.Game.Hero;
namespace Yunlan.Game.Core;
#pragma warning disable CS8981
public static class cfdata
{
    public static Dictionary<int, BaseRb_exp> expDic = new();
    public static Dictionary<(int, int), BaseRb_skill> skillDic = new();
}
public class LoginConKx : Singleton<LoginConKx>
{
    public static EventType? mEvent_loginGame;
}
