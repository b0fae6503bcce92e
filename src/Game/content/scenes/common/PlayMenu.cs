using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

/// <summary>The in-game menu of the play scenes: the switches, the scene's own buttons, then help, more apps, to title and close.</summary>
public static class PlayMenu
{
    /// <summary>The menu of the road scenes: sound, music and the traffic side, then <paramref name="sceneItems"/>.</summary>
    public static List<MenuWindow.Item> Items(params MenuWindow.Item[] sceneItems) => Make(trafficSide: true, sceneItems);

    /// <summary>The menu of the scenes without roads: sound and music only.</summary>
    public static List<MenuWindow.Item> ItemsWithoutRoads() => Make(trafficSide: false, []);

    private static List<MenuWindow.Item> Make(bool trafficSide, MenuWindow.Item[] sceneItems)
    {
        // toggle state 0 is full volume, music on, keep left
        List<Texture> sound = [Icons.Sound(3), Icons.Sound(2), Icons.Sound(1), Icons.Sound(0)];
        List<Texture> music = [Icons.Get(IconKind.MusicOn), Icons.Get(IconKind.MusicOff)];
        List<Texture> side = [Icons.Get(IconKind.TrafficLeft), Icons.Get(IconKind.TrafficRight)];
        List<MenuWindow.Item> items =
        [
            new("menu sound", "PushMenuBtnSound", sound[0], sound, "IsSound", 3, 3),
            new("menu music", "PushMenuBtnBgm", music[0], music, "IsBgm", 1, 1),
        ];
        if (trafficSide) items.Add(new("menu side", "PushMenuBtnChangeLR", side[0], side, "IsRoadLeft", 1, 1));
        items.AddRange(sceneItems);
        items.Add(new("menu help", "PushMenuBtnHelp", Icons.Get(IconKind.Help)));
        items.Add(new("menu more apps", "PushMenuBtnMoreApps", Icons.Get(IconKind.MoreApps)));
        items.Add(new("menu to title", "PushMenuBtnBackTitle", Icons.Get(IconKind.BackToTitle)));
        items.Add(new("menu close", "PushMenuBtnBack", Icons.Get(IconKind.Close)));
        return items;
    }
}
