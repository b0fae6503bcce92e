namespace ToyDrive.Game.Content;

/// <summary>Every button picture. None of them needs reading.</summary>
public enum IconKind
{
    // tap mode and the screen buttons of the play scenes
    Car,
    House,
    Tree,
    ZoomIn,
    ZoomOut,
    MapMove,
    CarView,
    Menu,
    Back,
    // the menu window
    EraseRoads,
    EraseAll,
    TrafficLeft,
    TrafficRight,
    Sound0,
    Sound1,
    Sound2,
    Sound3,
    MusicOn,
    MusicOff,
    Help,
    MoreApps,
    BackToTitle,
    // windows and the cockpit
    Close,
    Retry,
    Next,
    Previous,
    Accelerator,
    Brake,
    Plus,
    Minus,
    // the map-move button while it is on
    MapMoveOn,
}
