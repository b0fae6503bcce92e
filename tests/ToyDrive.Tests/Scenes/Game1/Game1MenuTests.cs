/*
 * Works the in-game menu and its help pages, and checks what each entry changes in the scene and
 * in the stored settings. Most tests go to the overhead view, press the menu button and then press
 * an entry found by name through Item. An open menu or help freezes the scene, so effects that
 * need play to go on, such as the glide back from the car view, show only after it closes.
 * Settings belong to the host and outlast a scene load, which the first-play test relies on.
 */
using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Tests.Scenes.Game1;

public class Game1MenuTests
{
    /// <summary>
    /// Entries are looked up by their object name under the menu canvas, so renaming one there
    /// breaks the tests that press it.
    /// </summary>
    private static SceneObject Item(Game1Kit k, string name) => k.C.cnvMenus!.FindChild(name)!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackKey_WithTheMenuOrTheHelpOpen_LeavesForTheTitle(bool help)
    {
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnMenu!);
        if (help) k.Press(Item(k, "menu help"));
        Assert.True(k.C.isBtnMenu);
        Assert.Equal(help, k.C.cnvBtnMenuHelps!.ActiveSelf);
        k.Host.Back();
        Assert.True(k.C.isEndWaitAd);
        Assert.True(k.Host.RunUntil(() => k.Host.Scene.Name == "Main", 3f), "never reached the title");
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void BackToTitle_PressedTwice_LeavesOnce()
    {
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnMenu!);
        var fader = k.Host.Scene.FindComponent<FadeManager>()!;
        k.Press(Item(k, "menu to title"));
        // The second press calls the handler directly, before another frame runs, so it arrives
        // while the first request to leave is already under way.
        k.C.PushMenuBtnBackTitle(0);
        k.Host.Frame();
        Assert.True(fader.isFading);
        var loads = 0;
        // Holds the scene object rather than its name, so a second load of the title would be
        // counted even though both scenes are called Main.
        var name = k.Host.Scene;
        for (var i = 0; i < 120; i++)
        {
            k.Host.Frame();
            if (k.Host.Scene != name) { loads++; name = k.Host.Scene; }
        }
        Assert.Equal(1, loads);
        Assert.Equal("Main", k.Host.Scene.Name);
    }

    [Fact]
    public void EraseAll_InTheCarView_EmptiesTheFieldKeepsRoadsAndGlidesBackOnceTheMenuCloses()
    {
        var k = new Game1Kit().ToOverhead();
        k.Line(new Vector3(-14, 0, 0), new Vector3(14, 0, 0));
        k.Press(k.C.btnTouch!);
        k.TapAt(new Vector3(5, 0, 6));
        // One press changed what a tap puts on the field. These two presses bring back the state
        // in which a tap calls a car, which CallCar needs.
        k.Press(k.C.btnTouch!);
        k.Press(k.C.btnTouch!);
        var car = k.CallCar(new Vector3(-3, 0, 4));
        k.EnterCarView(car);
        k.Host.RunSeconds(1.1f);
        k.Press(k.C.btnMenu!);
        k.Press(Item(k, "menu erase all"));
        Assert.Empty(k.C.cars);
        Assert.Empty(k.C.objs);
        // The return is requested at once, but half a second later the mode is still the car view,
        // because the open menu holds the glide back.
        Assert.Equal(PlaySceneController.CarViewReturn, k.C.Mode2);
        k.Host.RunSeconds(0.5f);
        Assert.Equal(PlaySceneController.ModeCarView, k.C.Mode);
        k.Press(Item(k, "menu close"));
        Assert.True(k.Host.RunUntil(() => k.C.Mode == PlaySceneController.ModeOverhead, 5f), "never came back to the overhead view");
        // The controller's lists were empty straight after the press. This looks in the scene
        // itself, where the objects must be gone as well.
        Assert.Empty(k.Host.Scene.FindComponents<Cars>());
        Assert.Empty(k.Host.Scene.FindComponents<Objs>());
        Assert.Single(k.Roads());
        // the car view button with no car stays in the overhead view
        k.C.PushBtnCarView();
        k.Host.Frame();
        Assert.Equal(PlaySceneController.ModeOverhead, k.C.Mode);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void FirstPlay_HelpOpensByItselfOnceAndFreezesTheScene()
    {
        var k = new Game1Kit(helpSeen: false);
        k.Host.RunSeconds(0.5f);
        // The opening is still running, and the help must wait until the tap below has ended it.
        Assert.False(k.C.cnvBtnMenuHelps!.ActiveSelf);
        k.Host.Tap(new Vector2(640, 400));
        Assert.True(k.Host.RunUntil(() => k.C.cnvBtnMenuHelps.ActiveSelf, 2f), "no help on the first play");
        Assert.Equal(1, k.Host.Settings.GetInt("StartUpFirst", 0));
        Assert.True(k.C.isBtnMenu);
        var car = k.C.cars[0].Transform.Position;
        k.Host.RunSeconds(1f);
        // Exact equality is meant here: a car that moved at all during that second would show that
        // the scene was not frozen.
        Assert.Equal(car, k.C.cars[0].Transform.Position);
        // every page, then the last tap closes it and play goes on
        var page = k.C.cnvBtnMenuHelps.FindChild("help page")!;
        for (var i = 0; i < ToyDrive.Game.Content.HelpPages.For(1).Count; i++) k.Press(page);
        Assert.False(k.C.cnvBtnMenuHelps.ActiveSelf);
        Assert.False(k.C.isBtnMenu);

        // the next play of the scene does not show it again
        k.Host.LoadSceneNow("game1");
        // The same host is used again, so the StartUpFirst value stored by the first play is still
        // there.
        k.Host.RunSeconds(0.3f);
        k.Host.Tap(new Vector2(640, 400));
        // Three seconds is longer than the two within which the help had to appear on the first
        // play, so a late opening would be caught.
        k.Host.RunSeconds(3f);
        Assert.False(k.Host.Scene.FindComponent<Controller>()!.cnvBtnMenuHelps!.ActiveSelf);
        k.Host.ThrowIfErrors();
    }

    [Fact]
    public void HelpFromTheMenu_Closed_ReturnsToPlayNotToTheMenu()
    {
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnMenu!);
        k.Press(Item(k, "menu help"));
        Assert.False(k.C.cnvMenus!.ActiveSelf);
        k.Press(k.C.cnvBtnMenuHelps!.FindChild("help close")!);
        Assert.False(k.C.cnvBtnMenuHelps.ActiveSelf);
        Assert.False(k.C.cnvMenus.ActiveSelf);
        Assert.False(k.C.isBtnMenu);
    }

    [Fact]
    public void SoundButton_SteppedThroughItsStates_SetsLevelsThreeTwoOneZeroAndStoresThem()
    {
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnMenu!);
        var snd = k.C.ginfo!.snd!;
        var levels = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            k.Press(Item(k, "menu sound"));
            levels.Add(snd.isSound);
        }
        // The first press steps down from the starting level of 3, and the fourth wraps from 0
        // back to 3.
        Assert.Equal([2, 1, 0, 3], levels);
        Assert.Equal(3, k.Host.Settings.GetInt("IsSound", -1));
        // at level 0 the button sound itself is silent
        k.Press(Item(k, "menu sound"));
        // This second press takes the level from 2 to 1, so the press after the channel is stopped
        // is the one that reaches 0.
        k.Press(Item(k, "menu sound"));
        // nothing pumps the mixer headless: quiet the channel by hand
        snd.a2!.Stop();
        k.Press(Item(k, "menu sound"));
        Assert.Equal(0, snd.isSound);
        Assert.False(snd.a2.IsPlaying);
    }

    [Fact]
    public void TrafficSideAndMusic_Toggled_FlipTheStoredSettings()
    {
        var k = new Game1Kit().ToOverhead();
        k.Press(k.C.btnMenu!);
        k.Press(Item(k, "menu side"));
        Assert.False(k.C.ginfo!.RoadLeft);
        // The default of -1 differs from both stored values, so a setting that was never written
        // cannot pass as 0.
        Assert.Equal(0, k.Host.Settings.GetInt("IsRoadLeft", -1));
        k.Press(Item(k, "menu music"));
        Assert.Equal(0, k.Host.Settings.GetInt("IsBgm", -1));
        k.Press(Item(k, "menu music"));
        Assert.Equal(1, k.Host.Settings.GetInt("IsBgm", -1));
    }
}
