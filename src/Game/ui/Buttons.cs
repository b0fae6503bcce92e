using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// A screen-anchored picture button of the pixel layer. Its rest rectangle comes from the screen
/// size (again after a resize); a press nudges it right 2 and down 4 pixels, a release puts it back
/// and calls <see cref="methodName"/> on the target with no argument.
/// </summary>
public class Buttons : Component, IPointerDownHandler, IPointerUpHandler
{
    // press offset in pixels
    public float moveX = 2;
    public float moveY = -4;
    public SceneObject? call_PushBtn;
    public string methodName = "";
    // the picture's design size, for its aspect ratio
    public int imgX = 100;
    public int imgY = 100;
    public float sizePerWidth = 0.1f;
    // 0 left, 1 centre, 2 right
    public int isLCR;
    // 0 top, 1 centre, 2 bottom
    public int isTCB;
    // fractions of the screen width, the vertical one too
    public float marginW;
    public float marginH;
    public Rect rec;
    protected GuiTexture? gui;
    private int _screenVersion;
    private float _movedX, _movedY;

    public override void Awake()
    {
        gui = Object.Get<GuiTexture>();
        if (gui is not null) gui.Depth = 1;
        Place();
    }

    public override void Update()
    {
        if (_screenVersion != Screen.Version) Place();
    }

    private void Place()
    {
        _screenVersion = Screen.Version;
        if (gui is null) return;
        rec = ScreenLayout.Anchored(gui.PixelInset, Screen.Width, Screen.Height, sizePerWidth, imgX, imgY, isLCR, isTCB, marginW, marginH);
        // moves asked for by the scene survive a new layout
        rec.X += _movedX;
        rec.Y += _movedY;
        gui.PixelInset = rec;
    }

    /// <summary>Moves the rest rectangle by (x, y) pixels and applies it.</summary>
    public void positionMove(float x, float y)
    {
        _movedX += x;
        _movedY += y;
        rec.X += x;
        rec.Y += y;
        if (gui is not null) gui.PixelInset = rec;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (gui is not null) gui.PixelInset = gui.PixelInset with { X = gui.PixelInset.X + moveX, Y = gui.PixelInset.Y + moveY };
        Pressed();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (gui is not null) gui.PixelInset = rec;
        Released();
    }

    protected virtual void Pressed() { }

    protected virtual void Released() => CallTarget(methodName);

    protected void CallTarget(string method, object? argument = null)
    {
        if (!string.IsNullOrEmpty(method)) call_PushBtn?.Call(method, argument);
    }
}
