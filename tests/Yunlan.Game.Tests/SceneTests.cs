/*
 * Checks that a freshly booted battle shows stage 1 and holds two units ten frames later.
 */
using Yunlan.Game.Core;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

public class SceneTests
{
    [Fact]
    public void Smoke()
    {
        var host = SceneFixture.Boot();
        Assert.Equal("第1关", host.LabelText(SceneFixture.View + "passTxt"));
        host.Frames(10);
        Assert.Equal(2, SceneFixture.Scene.AllUnits.Count);
    }
}
