using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Shows a button lit while the mode it switches is on: its picture follows the mode every frame,
/// so the button always tells the truth, however the mode was changed.
/// </summary>
public sealed class cnvButtonLit : Component
{
    public Func<bool>? isOn;
    public Texture? offPicture;
    public Texture? onPicture;
    private CanvasElement? _element;

    public override void Awake() => _element = Object.Get<CanvasElement>();

    public override void Update()
    {
        if (_element is null || isOn is null) return;
        var picture = isOn() ? onPicture : offPicture;
        if (picture is not null) _element.Picture = picture;
    }
}
