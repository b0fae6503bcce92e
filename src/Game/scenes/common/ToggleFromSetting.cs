using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Starts a menu toggle button on the picture of a stored setting: state = <see cref="offset"/> − value,
/// so a toggle whose first picture means "full volume" or "on" shows the setting as it stands.
/// </summary>
public sealed class ToggleFromSetting : Component
{
    public string key = "";
    public int fallback;
    public int offset;

    public override void Start()
    {
        var b = Object.Get<cnvButtons>();
        if (b is null || b.tgls.Count == 0) return;
        var state = Math.Clamp(offset - Settings.GetInt(key, fallback), 0, b.tgls.Count - 1);
        b.tglPos = state;
        if (b.myImg is not null) b.myImg.Picture = b.tgls[state];
    }
}
