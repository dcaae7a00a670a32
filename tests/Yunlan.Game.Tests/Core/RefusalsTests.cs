/*
 * Checks how a Refusals table turns a result code into a verdict and a player message. Code 0
 * passes silently, a listed code adds its text to MessageModel.msgList, and any other is refused
 * with the table's default, or without a word when that default is null. The list is static, so
 * both tests reset the game's statics before they look at it.
 */
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

public class RefusalsTests : IDisposable
{
    public void Dispose() => GameStatics.ResetAll();

    private static int _limit = 5;

    private static readonly Refusals Table = new Refusals("操作失败", (1, "已经满级"), (3, "材料不足"))
        .With(2, () => "上限" + _limit);

    [Theory]
    [InlineData(0, null, true)]           // allowed: nothing is said
    [InlineData(1, "已经满级", false)]
    [InlineData(3, "材料不足", false)]
    [InlineData(2, "上限7", false)]        // made when shown, from the figure of that moment
    [InlineData(9, "操作失败", false)]      // a code without its own text says the default
    public void A_refusal_shows_its_model_s_text_once_and_an_allowed_code_says_nothing(int code, string? text, bool allowed)
    {
        GameStatics.ResetAll();
        // Table is built while the figure is 5, so a text fixed at that time would read "上限5"
        // here.
        _limit = 7;
        Assert.Equal(allowed, Table.Allowed(code));
        Assert.Equal(text is null ? Array.Empty<string>() : new[] { text }, MessageModel.msgList);
    }

    [Fact]
    public void A_table_without_a_default_keeps_other_refusals_silent()
    {
        GameStatics.ResetAll();
        var goldOnly = new Refusals(null, (4, "金币不足"));
        Assert.False(goldOnly.Allowed(3));
        Assert.Empty(MessageModel.msgList);
        Assert.False(goldOnly.Allowed(4));
        Assert.Equal(new[] { "金币不足" }, MessageModel.msgList);
    }
}
