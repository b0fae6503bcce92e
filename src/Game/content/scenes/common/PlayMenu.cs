using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>The in-game menu of the road scenes: the three switches, the scene's own buttons, then help, more apps, to title and close.</summary>
public static class PlayMenu
{
    public static List<MenuWindow.Item> Items(params MenuWindow.Item[] sceneItems)
    {
        // toggle state 0 is full volume, music on, keep left
        List<Texture> sound = [Icons.Sound(3), Icons.Sound(2), Icons.Sound(1), Icons.Sound(0)];
        List<Texture> music = [Icons.Get(IconKind.MusicOn), Icons.Get(IconKind.MusicOff)];
        List<Texture> side = [Icons.Get(IconKind.TrafficLeft), Icons.Get(IconKind.TrafficRight)];
        return
        [
        new("menu sound", "PushMenuBtnSound", sound[0], sound, "IsSound", 3, 3),
        new("menu music", "PushMenuBtnBgm", music[0], music, "IsBgm", 1, 1),
        new("menu side", "PushMenuBtnChangeLR", side[0], side, "IsRoadLeft", 1, 1),
        .. sceneItems,
        new("menu help", "PushMenuBtnHelp", Icons.Get(IconKind.Help)),
        new("menu more apps", "PushMenuBtnMoreApps", Icons.Get(IconKind.MoreApps)),
        new("menu to title", "PushMenuBtnBackTitle", Icons.Get(IconKind.BackToTitle)),
        new("menu close", "PushMenuBtnBack", Icons.Get(IconKind.Close)),
        ];
    }
}
