using Yunlan.Engine;
using Yunlan.Game.Tests;

namespace Yunlan.Desktop.Tests;

/// <summary>
/// The transfer window's two panels, the investment plan, the gift-code box and a mail drawn in the real window.
/// Set YUNLAN_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TranWindowTests(WindowFixture window)
{
    private Frame Draw(Action open)
        => window.Run(game =>
        {
            game.Host.Reset();
            GalleryWindowTests.BootGame(game.Host.Scene.Root);
            game.Host.Step(1f / 60f);
            TranGallery.Setup();
            game.Host.Step(1f / 60f);
            open();
            for (int i = 0; i < 3; i++) game.Host.Step(1f / 60f);
            return new Frame(game.RenderOffscreen(DesignCanvas.Width, DesignCanvas.Height), DesignCanvas.Width, DesignCanvas.Height);
        });

    [Theory]
    [InlineData("export", "tran-export")]
    [InlineData("import", "tran-import")]
    [InlineData("invest", "invest-plan")]
    [InlineData("gift", "gift-box")]
    [InlineData("mail", "mail-window")]
    public void Window(string which, string name)
    {
        var frame = Draw(which switch
        {
            "export" => TranGallery.OpenExport,
            "import" => TranGallery.OpenImport,
            "invest" => TranGallery.OpenInvest,
            "gift" => TranGallery.OpenGift,
            _ => TranGallery.OpenMail,
        });
        GalleryWindowTests.Keep(window, name);
        Assert.True(frame.CountAll(c => c.R > 220 && c.G > 180 && c.B < 130) > 200, "gold title");
    }
}
