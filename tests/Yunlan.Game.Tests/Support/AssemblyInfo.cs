using System.Runtime.CompilerServices;
using Yunlan.Game.Core;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Yunlan.Game.Tests;

internal static class TestAssemblySetup
{
    /// <summary>Tests never see the developer's own settings file or environment.</summary>
#pragma warning disable CA2255 // a test assembly may set its defaults up front
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Init()
    {
        SettingsSources.UserFile = () => null;
        SettingsSources.Environment = _ => null;
    }
}
