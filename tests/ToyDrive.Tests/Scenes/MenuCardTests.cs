using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes;

public class MenuCardTests
{
    [Theory]
    [InlineData("game1", "StartUpFirst")]
    [InlineData("game2", "StartUpFirst02")]
    public void MenuCard_RowsAreFullOrCentred_AndTheCardFitsItsButtons(string sceneName, string helpKey)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HostOptions { Seed = 1, Log = TextWriter.Null, NetworkReachable = false });
        host.Settings.SetInt(helpKey, 1);
        host.LoadSceneNow(sceneName);
        host.Frame();
        var c = host.Scene.FindComponent<PlaySceneController>()!;
        c.cnvMenus!.SetActive(true);
        host.Frame();
        var card = c.cnvMenus.FindChild("menu card")!;
        var cardRect = card.Get<CanvasElement>()!.ScreenRect;
        var buttons = card.Children.Select(b => b.Get<CanvasWidget>()!.ScreenRect).ToList();
        Assert.True(buttons.Count >= 7);
        var rows = buttons.GroupBy(r => MathF.Round(r.Center.Y)).OrderByDescending(g => g.Key).ToList();
        var widest = rows.Max(r => r.Count());
        foreach (var row in rows)
        {
            // no gap in a row, and each row sits in the middle of the card
            Assert.Equal(cardRect.Center.X, row.Average(r => r.Center.X), 1);
            Assert.True(row.Count() >= widest - 1, $"a row of {row.Count()} under rows of {widest}");
        }
        // the card is as wide as its widest row and as tall as its rows, with the same margin all round
        var left = buttons.Min(r => r.X) - cardRect.X;
        var right = cardRect.X + cardRect.Width - buttons.Max(r => r.X + r.Width);
        var bottom = buttons.Min(r => r.Y) - cardRect.Y;
        var top = cardRect.Y + cardRect.Height - buttons.Max(r => r.Y + r.Height);
        Assert.Equal(left, right, 1);
        Assert.Equal(left, bottom, 1);
        Assert.Equal(left, top, 1);
        // the close button is the last one
        Assert.Equal("menu close", card.Children[^1].Name);
        host.ThrowIfErrors();
    }
}
